using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Screen;

/// <summary>
/// Keeps an orthographic camera at the largest whole number of pixels to a unit that shows its reference resolution, which it turns
/// between landscape and portrait with the screen.
/// </summary>
public sealed class PixelPerfectUpdater(ScreenManager screen, Camera camera, Resolution reference) : Component
{
    private Vector2 lastScreenSize;

    public Resolution ReferenceResolution { get; private set; } = reference;

    protected override void OnEnable() => screen.OnScreenDimensionsUpdate.Listen(WhileActive, FollowScreen);

    protected override void OnStart() => Zoom();

    private void FollowScreen()
    {
        if (camera.PixelSize == lastScreenSize)
            return;

        var longer = Math.Max(ReferenceResolution.Width, ReferenceResolution.Height);
        var shorter = Math.Min(ReferenceResolution.Width, ReferenceResolution.Height);
        ReferenceResolution = camera.Aspect > 1 ? new Resolution(longer, shorter) : new Resolution(shorter, longer);
        Zoom();
    }

    private void Zoom()
    {
        lastScreenSize = camera.PixelSize;
        var fits = lastScreenSize / ReferenceResolution.ToVector();
        camera.OrthographicSize = lastScreenSize.Y / 2 / Math.Max(1, MathF.Floor(Math.Min(fits.X, fits.Y)));
    }
}
