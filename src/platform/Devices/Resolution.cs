namespace Marrowind.Platform.Devices;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    /// <summary>The size at which the window first opens.</summary>
    public static Resolution Default => new(1280, 720);

    public Vector2 ToVector() => new(Width, Height);
}
