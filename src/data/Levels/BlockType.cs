namespace Marrowind.Data.Levels;

/// <summary>The kinds of grid object. The numbers are stored in levels and mid-level saves.</summary>
public enum BlockType
{
    None = -1,
    Base = 0,
    Krog = 1,
    Player = 2,
    Shardlet = 3,
    Wall = 4,
    Chips = 5,
    Exit = 6,
    Floppy = 7,
    Ports = 8,
    MultiPorts = 9,
    Enemies = 10,
    Terminal = 11,
    Pickup = 12,
    Decoration = 13,
    Decoration2 = 14,
    GravityPorts = 15,
}
