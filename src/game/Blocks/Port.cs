using Marrowind.Data.Levels;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>A pipe that passes the hero to the cell beyond it. A gravity port also switches the level's gravity and enemy freeze.</summary>
public sealed class Port(Playfield field) : Block(field), IDestroyable
{
    private const int Vertical = 0;
    private const int Horizontal = 1;

    private static readonly Vector2[] OneWays = [Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitY];

    /// <summary>It let the hero in.</summary>
    public event Action? Entered;

    public bool SetsGravity { get; private set; }

    /// <summary>Stored with the level; no rule acts on it.</summary>
    public bool SetsFreezeKrogs { get; private set; }

    public bool SetsFreezeEnemies { get; private set; }

    /// <summary>Says what a gravity port switches the level to.</summary>
    public void SetSpecialPort(bool setGravity, bool setFreezeKrogs, bool setFreezeEnemies) =>
        (SetsGravity, SetsFreezeKrogs, SetsFreezeEnemies) = (setGravity, setFreezeKrogs, setFreezeEnemies);

    /// <summary>Whether the hero may pass. The switches act on any touch, even one that is refused.</summary>
    public override bool OnInteract(Vector2 from, bool pickup)
    {
        if (Type == BlockType.GravityPorts)
        {
            Core.SwitchGravity(SetsGravity);
            Core.FreezeEnemies(SetsFreezeEnemies);
        }

        var step = Pos - from;
        if (!Grid.IsEmpty(Pos + step) || !Passes(step))
            return false;

        Entered?.Invoke();
        return true;
    }

    public bool TryDestroy() => true;

    /// <summary>Whether it lets a step in that direction through.</summary>
    public bool Passes(Vector2 step) => (Type, Variant) switch
    {
        (BlockType.MultiPorts, Vertical) => !step.IsSideways(),
        (BlockType.MultiPorts, Horizontal) => step.IsSideways(),
        (BlockType.MultiPorts, _) => true,
        _ => step == OneWays[Variant],
    };

    protected override void OnLoad() => SetSpecialPort(false, false, false);
}
