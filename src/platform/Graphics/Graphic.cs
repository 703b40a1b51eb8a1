namespace Marrowind.Platform.Graphics;

/// <summary>Something flat, in a box centred on its node.</summary>
public abstract class Graphic : Drawable
{
    public Vector2 Size { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive { get; set; }

    /// <summary>The box as a plain quad in the graphic's colour.</summary>
    protected Quad Box(float opacity) => Quad.At(Node.World, Vector2.Zero, Size) with { Color = Color.Faded(opacity), Additive = Additive };
}
