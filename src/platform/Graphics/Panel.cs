namespace Marrowind.Platform.Graphics;

/// <summary>A rectangle, rounded up to a circle, with an optional border, gradient and soft edge.</summary>
public sealed class Panel : Graphic
{
    public float CornerRadius { get; set; }

    /// <inheritdoc cref="Quad.Softness"/>
    public float Softness { get; set; }

    /// <inheritdoc cref="Quad.BottomColor"/>
    public Color? BottomColor { get; set; }

    /// <summary>The border lies inside the edge.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; }

    public override void Draw(DrawList list, float opacity)
    {
        if (Color.A <= 0 && BorderWidth <= 0 && BottomColor is null)
            return;

        list.Add(Box(opacity) with
        {
            BottomColor = BottomColor?.Faded(opacity),
            CornerRadius = CornerRadius,
            Softness = Softness,
            BorderWidth = BorderWidth,
            BorderColor = BorderColor.Faded(opacity),
        });
    }
}
