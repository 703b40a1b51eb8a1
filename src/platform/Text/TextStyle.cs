namespace Marrowind.Platform.Text;

public enum HorizontalAlignment
{
    Centre,
    Left,
    Right,
}

public enum VerticalAlignment
{
    Middle,
    Top,
    Bottom,
}

/// <summary>How a text is set.</summary>
public readonly record struct TextStyle(FontFace Face, float FontSize)
{
    public HorizontalAlignment Horizontal { get; init; }

    public VerticalAlignment Vertical { get; init; }

    /// <summary>Breaks lines at the box's width. Without it, a line that is too wide shrinks.</summary>
    public bool Wraps { get; init; }

    /// <summary>Reads <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;/color&gt;</c>. Off by default, so a player's text shows as typed.</summary>
    public bool ColorTags { get; init; }

    /// <summary>The distance between baselines, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>Extra room after each letter, in font sizes.</summary>
    public float LetterSpacing { get; init; }
}
