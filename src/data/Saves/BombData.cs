namespace Marrowind.Data.Saves;

/// <summary>A floppy that was counting down in a mid-level save: its cell and the seconds it had left.</summary>
public readonly record struct BombData(int X, int Y, float ExplodeTime);
