namespace Marrowind.Art.Models;

/// <summary>The sides of a cell, counter-clockwise, so that a quarter turn is a shift by one bit.</summary>
[Flags]
public enum Sides
{
    None = 0,
    Top = 1,
    Left = 2,
    Bottom = 4,
    Right = 8,
    All = Top | Left | Bottom | Right,
}
