/*
 * Turns a string into positioned letters for a label to draw. `Set` runs the whole job in order:
 * `Read` strips colour tags and measures each character, `BreakLines` divides the result into
 * lines and is repeated at smaller sizes until they fit, then `Place` gives each letter its
 * position. The passes share `letters` and `lines`, which the next `Set` clears and refills.
 * Advances and line widths are kept for font size 1, so shrinking needs no new measuring.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Marrowind.Platform.Graphics;

namespace Marrowind.Platform.Text;

/// <summary>A letter and where its baseline starts, relative to the centre of the text's box.</summary>
internal record struct PlacedLetter(int CodePoint, int Index, float Advance, Color? Color, Vector2 Position);

/// <summary>Sets a text in a box: colour tags, line breaks, alignment, and shrinking until it fits.</summary>
internal sealed class TextLayout(IFontMetrics fonts)
{
    private const string OpenTag = "<color=#";
    private const string CloseTag = "</color>";
    private const int HexDigits = 6;
    private const float CapHeight = 0.714f;
    private const float ShrinkStep = 0.94f;
    private const int MaxShrinkSteps = 60;

    private readonly List<PlacedLetter> letters = [];
    private readonly List<(int Start, int End, float Width)> lines = [];

    /// <summary>
    /// A view of the list's own storage, so it must not be held across a call to `Set`.
    /// </summary>
    public ReadOnlySpan<PlacedLetter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>The size at which the text fits.</summary>
    public float FontSize { get; private set; }

    public Vector2 ContentSize { get; private set; }

    public void Set(ReadOnlySpan<char> text, in TextStyle style, Vector2 box)
    {
        Read(text, style);
        FontSize = style.FontSize;
        // After 60 steps the size is about 2.4% of the style's, and the text is placed even if it
        // still overflows.
        for (var step = 0; !BreakLines(style, box) && step < MaxShrinkSteps; step++)
            FontSize *= ShrinkStep;
        Place(style, box);
    }

    /// <summary>
    /// On failure the colour is untouched and the characters are read as plain text. A closing tag
    /// goes back to no colour, not to that of an enclosing tag.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> text, ref Color? color, out int length)
    {
        length = CloseTag.Length;
        if (text.StartsWith(CloseTag))
        {
            color = null;
            return true;
        }

        length = OpenTag.Length + HexDigits + 1;
        if (!text.StartsWith(OpenTag) || text.Length < length || text[length - 1] != '>'
            || !uint.TryParse(text.Slice(OpenTag.Length, HexDigits), NumberStyles.AllowHexSpecifier, null, out var rgb))
        {
            return false;
        }

        color = Color.Hex(rgb);
        return true;
    }

    private void Read(ReadOnlySpan<char> text, in TextStyle style)
    {
        letters.Clear();
        Color? color = null;
        for (int index = 0, length; index < text.Length; index += length)
        {
            if (style.ColorTags && TryReadTag(text[index..], ref color, out length))
                continue;

            // A surrogate pair takes two chars, so `Index` counts UTF-16 units of the tagged
            // source and can skip numbers.
            Rune.DecodeFromUtf16(text[index..], out var rune, out length);
            var advance = Rune.IsControl(rune) ? 0 : fonts.Advance(style.Face, rune.Value) + style.LetterSpacing;
            letters.Add(new PlacedLetter(rune.Value, index, advance, color, default));
        }
    }

    /// <summary>Breaks the letters into lines at the present font size, and says whether those fit the box.</summary>
    private bool BreakLines(in TextStyle style, Vector2 box)
    {
        // The box is scaled to font size 1: 200 wide at size 20 gives a limit of 10.
        var limit = style.Wraps && box.X > 0 ? box.X / FontSize : float.MaxValue;
        var widest = 0f;
        lines.Clear();
        // Reaching `letters.Count` still counts as a line, so an empty text, or one ending in a
        // newline, gets an empty last line.
        for (var start = 0; start <= letters.Count;)
        {
            var (end, next, width) = NextLine(start, limit);
            lines.Add((start, end, width));
            widest = Math.Max(widest, width);
            start = next;
        }

        ContentSize = new Vector2(widest, 1 + (lines.Count - 1) * style.LineHeight) * FontSize;
        return (box.X <= 0 || ContentSize.X <= box.X) && (box.Y <= 0 || ContentSize.Y <= box.Y);
    }

    /// <summary>
    /// `End` is exclusive, and `Next` skips the space or newline broken at.
    /// </summary>
    private (int End, int Next, float Width) NextLine(int start, float limit)
    {
        (int End, int Next, float Width)? atLastSpace = null;
        var width = 0f;
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.CodePoint == '\n')
                return (i, i + 1, width);
            if (letter.CodePoint == ' ')
                atLastSpace = (i, i + 1, width);
            // With advances of 1 and a limit of 4, "ab cd" overflows at d and breaks at the space,
            // with width 2. A word with no space before it is split, but a line keeps at least one
            // letter, so the loop advances.
            if (width + letter.Advance > limit && i > start)
                return atLastSpace ?? (i, i, width);
            width += letter.Advance;
        }

        return (letters.Count, letters.Count + 1, width);
    }

    private void Place(in TextStyle style, Vector2 box)
    {
        var top = style.Vertical switch
        {
            VerticalAlignment.Top => box.Y / 2,
            VerticalAlignment.Bottom => ContentSize.Y - box.Y / 2,
            _ => ContentSize.Y / 2,
        };

        // Capitals sit in the middle of their line, which is what looks centred on a button.
        var baseline = top - FontSize * (1 + CapHeight) / 2;
        foreach (var (start, end, width) in lines)
        {
            var x = style.Horizontal switch
            {
                HorizontalAlignment.Left => -box.X / 2,
                HorizontalAlignment.Right => box.X / 2 - width * FontSize,
                _ => -width * FontSize / 2,
            };
            // By reference, because the letters are structs and a copy would lose the position.
            foreach (ref var letter in CollectionsMarshal.AsSpan(letters)[start..end])
            {
                letter.Position = new Vector2(x, baseline);
                x += letter.Advance * FontSize;
            }

            baseline -= style.LineHeight * FontSize;
        }
    }
}
