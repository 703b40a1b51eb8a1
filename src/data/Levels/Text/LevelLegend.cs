namespace Marrowind.Data.Levels.Text;

/// <summary>The one character that stands for each type and variant of block in a picture of a level.</summary>
public static class LevelLegend
{
    public const char Empty = '.';

    /// <summary>Each type's characters, in the order of its variants.</summary>
    private static readonly (BlockType Type, string Symbols)[] Entries =
    [
        (BlockType.None, "."),
        (BlockType.Base, ":;"),
        (BlockType.Krog, "O"),
        (BlockType.Player, "@"),
        (BlockType.Shardlet, "*"),
        (BlockType.Wall, "#"),
        (BlockType.Chips, "=[]nu"),
        (BlockType.Exit, "E"),
        (BlockType.Floppy, "oyr"),
        (BlockType.Ports, ">v<^"),
        (BlockType.MultiPorts, "|-+"),
        (BlockType.Enemies, "XS"),
        (BlockType.Terminal, "T"),
        (BlockType.Decoration, "01234"),
        (BlockType.Decoration2, "56789"),
        (BlockType.GravityPorts, "RDLU"),
    ];

    /// <summary>Every character of the legend.</summary>
    public static string Symbols { get; } = string.Concat(Entries.Select(entry => entry.Symbols));

    /// <summary>Null for a character that isn't in the legend.</summary>
    public static (BlockType Type, int Variant)? BlockOf(char symbol)
    {
        foreach (var (type, symbols) in Entries)
        {
            if (symbols.IndexOf(symbol) is >= 0 and var variant)
                return (type, variant);
        }

        return null;
    }

    /// <summary>As in play, an unknown variant is variant 0, and an unknown type is nothing.</summary>
    public static char SymbolOf(BlockType type, int variant)
    {
        var symbols = Array.Find(Entries, entry => entry.Type == type).Symbols;
        return symbols is null ? Empty : symbols[variant >= 0 && variant < symbols.Length ? variant : 0];
    }
}
