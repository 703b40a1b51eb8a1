namespace Marrowind.Art.Models;

/// <summary>Which of the nine cells at and around a block are filled to their corners. Each is named by its steps right and up.</summary>
public readonly record struct Surroundings
{
    private const int Everywhere = (1 << 9) - 1;

    /// <summary>Whether nothing of the back wall shows in any of them.</summary>
    public bool IsSolid => FilledCells == Everywhere;

    private int FilledCells { get; init; }

    private int BaseCells { get; init; }

    public Surroundings Filled(int x, int y, bool withBase) =>
        new() { FilledCells = FilledCells | Bit(x, y), BaseCells = BaseCells | (withBase ? Bit(x, y) : 0) };

    public bool IsOpen(int x, int y) => (FilledCells & Bit(x, y)) == 0;

    public bool IsBase(int x, int y) => (BaseCells & Bit(x, y)) != 0;

    private static int Bit(int x, int y) => 1 << (3 * (y + 1) + x + 1);
}
