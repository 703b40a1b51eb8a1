namespace Marrowind.Data.Levels;

/// <summary>The switches that the hero sets by passing the gravity port in a cell.</summary>
public readonly record struct GravityPortData(int X, int Y, bool Gravity, bool FreezeKrogs, bool FreezeEnemies);
