using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Screen;

/// <summary>Zooms an orthographic camera out on a very tall screen.</summary>
public sealed class ZoomUserInterface(ScreenManager screen, Camera camera) : Component
{
    private readonly float baseZoom = camera.OrthographicSize;

    protected override void OnCreate()
    {
        Zoom();
        screen.OnMultiplierUpdate.Listen(Life, Zoom);
    }

    private void Zoom() => camera.OrthographicSize = baseZoom * screen.GetMultiplier();
}
