using Marrowind.Platform.Text;

namespace Marrowind.Art.Interface;

/// <summary>The type scale. Every style is centred; <see cref="Left"/> and <see cref="Right"/> align it.</summary>
public static class TextStyles
{
    /// <summary>The name of the game, or a score.</summary>
    public static readonly TextStyle Display = new(FontFace.Heading, 84) { LetterSpacing = 0.02f };

    /// <summary>The title of a screen.</summary>
    public static readonly TextStyle Title = new(FontFace.Heading, 52) { LetterSpacing = 0.03f };

    /// <summary>The title of a card or a dialog.</summary>
    public static readonly TextStyle Heading = new(FontFace.Heading, 36) { LetterSpacing = 0.03f };

    public static readonly TextStyle Button = new(FontFace.Heading, 26) { LetterSpacing = 0.05f };

    /// <summary>What a dialog has to say.</summary>
    public static readonly TextStyle Message = new(FontFace.Bold, 26) { Wraps = true, LineHeight = 1.4f };

    /// <summary>The name of a row, or a value.</summary>
    public static readonly TextStyle Strong = new(FontFace.Bold, 21);

    public static readonly TextStyle Body = new(FontFace.Body, 21) { Wraps = true, LineHeight = 1.4f };

    /// <summary>The smallest text that still reads in the smallest window.</summary>
    public static readonly TextStyle Caption = new(FontFace.Bold, 17);

    public static TextStyle Left(this TextStyle style) => style with { Horizontal = HorizontalAlignment.Left };

    public static TextStyle Right(this TextStyle style) => style with { Horizontal = HorizontalAlignment.Right };

    public static TextStyle Sized(this TextStyle style, float fontSize) => style with { FontSize = fontSize };
}
