namespace Marrowind.Data.Levels;

/// <summary>One entry of a level record. Hand-made records can hold any cell and any type number.</summary>
public readonly record struct LevelEntry(int X, int Y, BlockType Type, int Variant);
