namespace Marrowind.Platform.Graphics;

public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a surface is drawn. All renderers that share a mesh and a material cost one draw call, so share them.</summary>
public sealed class Material
{
    public BlendMode Blend { get; init; }

    /// <summary>Strength of the lamp's highlight, 0 to 1.</summary>
    public float Gloss { get; set; }

    /// <summary>Multiplies the colour. It is projected along z, so meshes need no texture coordinates.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Whether the texture lies fixed in the world rather than on each object.</summary>
    public bool TextureInWorldSpace { get; set; }

    /// <summary>Repeats of the texture per unit.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>The centre, in world x and y, of a round hole dissolved out of everything drawn with this material.</summary>
    public Vector2 HoleCentre { get; set; }

    /// <summary>The size of that hole; 0 for none.</summary>
    public float HoleRadius { get; set; }

    /// <summary>The colour in which a dissolving edge shines.</summary>
    public Color DissolveEdge { get; set; } = Color.White;
}
