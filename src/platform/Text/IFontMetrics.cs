namespace Marrowind.Platform.Text;

/// <summary>What laying out text needs to know of the fonts.</summary>
public interface IFontMetrics
{
    /// <summary>How far a letter moves the pen, at font size 1.</summary>
    float Advance(FontFace face, int codePoint);
}
