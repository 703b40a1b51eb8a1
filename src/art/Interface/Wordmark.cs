using System.Collections.Frozen;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Art.Interface;

/// <summary>A word in the title's own letters: thick slabs with cut corners. It is centred on its node.</summary>
/// <param name="word">Of the letters in the game's name. A space leaves the room for a picture.</param>
/// <param name="height">Of a letter.</param>
/// <param name="colors">What the letters are made of.</param>
public sealed class Wordmark(string word, float height, Wordmark.Colors colors) : Drawable
{
    // In the units of an icon's box, which a letter fills from top to bottom.
    private const float Spacing = 2.2f;
    private const float Depth = 3;
    private const float RimHeight = 0.5f;
    private const int SideLayers = 4;

    private static readonly FrozenDictionary<char, Letter> Letters = new Dictionary<char, Letter>
    {
        ['M'] = new(23, "M0 24V3l3-3h3.5l5 8.5 5-8.5H20l3 3v21h-5.5V10L13 17.5h-3L5.5 10v14z"),
        ['A'] = new(18, "M0 24V6l6-6h6l6 6v18h-5.5v-5.5h-7V24zM5.5 13.5h7V8L10 5.2H8L5.5 8z"),
        ['R'] = new(18, "M0 24V0h13l4.5 4.5V11l-3.3 3.3L18 24h-5.8L9 15.5H5.5V24zM5.5 5v5.8h5L12 9.3V6.5L10.5 5z"),
        ['O'] = new(19, "M0 5l5-5h9l5 5v14l-5 5H5l-5-5zM5.5 7.2v9.6l2 2h4l2-2V7.2l-2-2h-4z"),
        ['W'] = new(23, "M0 0v21l3 3h3.5l5-8.5 5 8.5H20l3-3V0h-5.5v14L13 6.5h-3L5.5 14V0z"),
        ['I'] = new(5.5f, "M0 0h5.5v24H0z"),
        [' '] = new(12, ""),
        ['N'] = new(18.5f, "M0 24V0h5.5L13 13V0h5.5v24H13L5.5 11v13z"),
        ['D'] = new(18, "M0 24V0h12l6 6v12l-6 6zM5.5 5.2v13.6h4.2l2.8-2.8V8L9.7 5.2z"),
        ['3'] = new(17, "M0 0h12.5L17 4.5v5L14.5 12l2.5 2.5v5L12.5 24H0v-5.2h10l1.5-1.5V16L10 14.5H4v-5h6L11.5 8V6.7L10 5.2H0z"),
    }.ToFrozenDictionary();

    private readonly float unit = height / Icon.BoxSize;

    public float Width { get; } = (word.Sum(letter => Letters[letter].Width + Spacing) - Spacing) * height / Icon.BoxSize;

    /// <summary>The x of the middle of the letter at that index.</summary>
    public float CentreOf(int index) => LeftOf(index) + Letters[word[index]].Width * unit / 2;

    public override void Draw(DrawList list, float opacity)
    {
        // From the back to the front, each layer for all letters, so that no outline cuts into a neighbour.
        DrawLayer(list, letter => letter.Outline, Depth, Theme.Night, Theme.Night, opacity);
        DrawLayer(list, letter => letter.Outline, 0, Theme.Night, Theme.Night, opacity);
        for (var layer = SideLayers; layer > 0; layer--)
            DrawLayer(list, letter => letter.Face, Depth * layer / SideLayers, colors.Side * 0.6f, colors.Side, opacity);
        DrawLayer(list, letter => letter.Face, 0, Color.White, colors.Top, opacity);
        DrawLayer(list, letter => letter.Face, RimHeight, colors.Top, colors.Bottom, opacity);
    }

    private float LeftOf(int index)
    {
        var left = -Width / 2;
        foreach (var letter in word.AsSpan(0, index))
            left += (Letters[letter].Width + Spacing) * unit;
        return left;
    }

    private void DrawLayer(DrawList list, Func<Letter, Icon> shape, float drop, Color top, Color bottom, float opacity)
    {
        for (var i = 0; i < word.Length; i++)
        {
            if (word[i] == ' ')
                continue;

            list.Add(Quad.At(Node.World, new Vector2(LeftOf(i) + height / 2, -drop * unit), new Vector2(height)) with
            {
                Icon = shape(Letters[word[i]]),
                Color = top.Faded(opacity),
                BottomColor = bottom.Faded(opacity),
            });
        }
    }

    /// <summary>The colours of a letter's face, from its top to its bottom, and of its sides.</summary>
    public readonly record struct Colors(Color Top, Color Bottom, Color Side)
    {
        public static Colors Cream => new(Color.Hex(0xFFF9EC), Color.Hex(0xF2CF9A), Color.Hex(0xC4642A));

        public static Colors Mint => new(Color.Hex(0xB4FFE6), Theme.AccentDeep, Color.Hex(0x0F7563));
    }

    private sealed class Letter(float width, string path)
    {
        private const float OutlinePen = 3.2f;

        public float Width => width;

        public Icon Face { get; } = new("title letter", fill: path);

        public Icon Outline { get; } = new("title outline", path, path, OutlinePen);
    }
}
