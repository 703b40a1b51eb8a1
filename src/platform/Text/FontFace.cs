namespace Marrowind.Platform.Text;

public enum FontFace
{
    Body,
    Bold,

    /// <summary>Heavy and condensed.</summary>
    Heading,
}
