using System.Runtime.InteropServices;
using Marrowind.Platform.Graphics;

namespace Marrowind.Platform.Text;

/// <summary>
/// A text, aligned in the box of <see cref="Graphic.Size"/> and shrunk until it fits. A side of 0 is no limit: the text is then
/// aligned on the node itself.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>Room for any counter, so that one gaining a digit in play allocates nothing.</summary>
    private const int CounterLength = 16;

    private static readonly Vector2 ShadowOffset = new(0, -0.06f);

    private readonly List<char> characters = new(CounterLength);
    private string? text;
    private TextLayout? layout;
    private (TextStyle Style, Vector2 Box)? laidOutFor;

    public Label(string text, TextStyle style) => (Text, Style) = (text, style);

    public string Text
    {
        get => text ??= new string(CollectionsMarshal.AsSpan(characters));
        set
        {
            SetText(value);
            text = value;
        }
    }

    public TextStyle Style { get; set; }

    /// <summary>The colour of a drop shadow, for text over a busy picture.</summary>
    public Color Shadow { get; set; }

    /// <summary>The room that the text takes up, after wrapping and shrinking.</summary>
    public Vector2 ContentSize => Layout.ContentSize;

    private TextLayout Layout
    {
        get
        {
            layout ??= new TextLayout(Node.Stage.Fonts);
            if (laidOutFor != (Style, Size))
            {
                layout.Set(CollectionsMarshal.AsSpan(characters), Style, Size);
                laidOutFor = (Style, Size);
            }

            return layout;
        }
    }

    /// <summary>Sets the text without allocating, for counters that change in play.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(CollectionsMarshal.AsSpan(characters)))
            return;

        characters.Clear();
        characters.AddRange(value);
        (text, laidOutFor) = (null, null);
    }

    /// <summary>The local x of a caret before the character at that index, in a text of one line.</summary>
    public float CaretX(int index)
    {
        var x = Style.Horizontal switch { HorizontalAlignment.Left => -Size.X / 2, HorizontalAlignment.Right => Size.X / 2, _ => 0 };
        foreach (var letter in Layout.Letters)
        {
            if (letter.Index >= index)
                return letter.Position.X;
            x = letter.Position.X + letter.Advance * Layout.FontSize;
        }

        return x;
    }

    /// <summary>The caret index nearest to a local x, in a text of one line.</summary>
    public int IndexAt(float x)
    {
        foreach (var letter in Layout.Letters)
        {
            if (x < letter.Position.X + letter.Advance * Layout.FontSize / 2)
                return letter.Index;
        }

        return characters.Count;
    }

    public override void Draw(DrawList list, float opacity)
    {
        opacity *= Color.A;
        if (opacity <= 0)
            return;

        if (Shadow.A > 0)
            DrawLetters(list, ShadowOffset, Shadow, opacity * Shadow.A);
        DrawLetters(list, Vector2.Zero, null, opacity);
    }

    private void DrawLetters(DrawList list, Vector2 offset, Color? plainColor, float alpha)
    {
        var size = Layout.FontSize;
        foreach (var letter in Layout.Letters)
        {
            if (letter.CodePoint == ' ' || letter.Advance == 0)
                continue;

            list.Add(Quad.At(Node.World, letter.Position + offset * size, new Vector2(size)) with
            {
                Letter = letter.CodePoint,
                Face = Style.Face,
                Color = (plainColor ?? letter.Color ?? Color).WithAlpha(alpha),
                Additive = Additive,
            });
        }
    }
}
