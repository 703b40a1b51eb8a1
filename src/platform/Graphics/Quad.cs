using Marrowind.Platform.Text;

namespace Marrowind.Platform.Graphics;

/// <summary>A flat shape in a frame: a rounded panel, a sprite, an icon or one letter.</summary>
public record struct Quad()
{
    /// <summary>The world position of the shape's centre; for a letter, of the start of its baseline.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>One unit of the shape's width, in the world.</summary>
    public Vector3 Right { get; set; } = Vector3.UnitX;

    /// <summary>One unit of the shape's height, in the world.</summary>
    public Vector3 Up { get; set; } = Vector3.UnitY;

    /// <summary>Width and height; for a letter, the font size twice.</summary>
    public Vector2 Size { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the colour runs from <see cref="Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>The width over which the edge fades out, centred on the edge: for shadows and halos.</summary>
    public float Softness { get; set; }

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; }

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive { get; set; }

    public Texture? Texture { get; set; }

    public Rect TextureArea { get; set; } = Rect.Unit;

    public Icon? Icon { get; set; }

    /// <summary>The code point of a letter; 0 for any other shape.</summary>
    public int Letter { get; set; }

    public FontFace Face { get; set; }

    /// <summary>The part of the view that it may cover. The draw list sets it.</summary>
    public Rect Clip { get; internal set; }

    /// <summary>A shape of that size, at a point in the plane of a node.</summary>
    public static Quad At(in Matrix4x4 world, Vector2 point, Vector2 size) => new()
    {
        Origin = Vector3.Transform(new Vector3(point, 0), world),
        Right = new Vector3(world.M11, world.M12, world.M13),
        Up = new Vector3(world.M21, world.M22, world.M23),
        Size = size,
    };
}
