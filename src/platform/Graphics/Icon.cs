namespace Marrowind.Platform.Graphics;

/// <summary>A one-colour vector drawing in a box of <see cref="BoxSize"/> units, y down, written as SVG path data.</summary>
/// <param name="name">What tests call it.</param>
/// <param name="stroke">Lines, drawn with round ends and joins.</param>
/// <param name="fill">Areas, filled by the even-odd rule.</param>
/// <param name="strokeWidth">The width of the lines.</param>
public sealed class Icon(string name, string stroke = "", string fill = "", float strokeWidth = 2.2f)
{
    public const float BoxSize = 24;

    public string Name => name;

    public string Stroke => stroke;

    public string Fill => fill;

    public float StrokeWidth => strokeWidth;
}
