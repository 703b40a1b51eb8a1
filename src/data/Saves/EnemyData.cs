namespace Marrowind.Data.Saves;

/// <summary>An enemy in a mid-level save: its cell, its rotation in whole degrees and what it was doing.</summary>
public readonly record struct EnemyData(int X, int Y, int Rotation, EnemyState State);
