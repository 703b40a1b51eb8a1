namespace Marrowind.Platform.Graphics;

/// <summary>The light in which a camera sees its meshes: an even glow, a distant fill light and one lamp.</summary>
public sealed class Lighting
{
    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    public Color Fill { get; set; } = new(0.65f, 0.62f, 0.58f);

    /// <summary>The way the fill light travels.</summary>
    public Vector3 FillDirection { get; set; } = new(0.4f, -0.6f, 0.7f);

    /// <summary>The lamp's colour at its source; it may be brighter than white.</summary>
    public Color Lamp { get; set; } = Color.Black;

    /// <summary>Where the lamp is, in the camera's own space: it travels with it.</summary>
    public Vector3 LampPosition { get; set; }

    /// <summary>The distance at which the lamp's light has died out.</summary>
    public float LampRange { get; set; } = 20;
}
