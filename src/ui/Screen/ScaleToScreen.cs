using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Screen;

/// <summary>Scales its node to a fifth of the visible width, height or both.</summary>
public sealed class ScaleToScreen(ScreenManager screen) : Component
{
    private const float Fraction = 0.2f;

    public bool Horizontal { get; init; }

    public bool Vertical { get; init; }

    /// <summary>Swaps the two, for a node that is turned on its side.</summary>
    public bool Flip { get; init; }

    protected override void OnCreate() => screen.OnScreenDimensionsUpdate.Listen(Life, Fit);

    protected override void OnStart() => Fit();

    private void Fit()
    {
        var size = screen.GetRealScreenSize() * Fraction;
        var (x, y) = (Horizontal ? size.X : 0, Vertical ? size.Y : 0);
        if (Flip)
            (x, y) = (y, x);
        Node.Scale = new Vector3(x == 0 ? Node.Scale.X : x, y == 0 ? Node.Scale.Y : y, 0);
    }
}
