namespace Marrowind.Platform.Graphics;

/// <summary>A picture in memory, bottom row first. Call <see cref="Apply"/> after changing its pixels.</summary>
public sealed class Texture(int width, int height)
{
    public string Name { get; init; } = "";

    /// <summary>Whether it tiles; otherwise its edge pixels stretch on.</summary>
    public bool Repeats { get; init; }

    public int Width => width;

    public int Height => height;

    /// <summary>As <see cref="Color.ToPacked"/> gives them.</summary>
    public uint[] Pixels { get; } = new uint[width * height];

    /// <summary>Grows with each <see cref="Apply"/>, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Fills the texture from a function of the place in it, (0, 0) bottom left to (1, 1) top right.</summary>
    public Texture Paint(Func<Vector2, Color> colorAt)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                Pixels[y * width + x] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)).ToPacked();
        }

        Apply();
        return this;
    }

    public void Apply() => Version++;
}
