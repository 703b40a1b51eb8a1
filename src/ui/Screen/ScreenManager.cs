using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.UI.Screen;

/// <summary>Owns the interface's camera, fits it to the window and measures what it shows, in design units.</summary>
public sealed class ScreenManager
{
    private const float TallAspect = 0.55f;
    private const float TallMultiplier = 1.2f;
    private const float LeftInset = 0.01f;

    // Deep enough for a mesh that is shown at the size of a button.
    private const float CameraDistance = 1000;

    private readonly IWindow window;
    private Resolution screenDimensions;
    private Rect view;
    private Rect measured;
    private float multiplier;

    public ScreenManager(Scene home, IWindow window)
    {
        this.window = window;
        var node = home.Add("Interface Camera");
        node.Position = new Vector3(0, 0, -CameraDistance);
        Camera = node.Add(new Camera(InterfaceLayer.Name) { IsOverlay = true, FarClip = 2 * CameraDistance });
        RefreshData();
        window.Resized.Listen(home.Life, () =>
        {
            RefreshData();
            OnScreenDimensionsUpdate.Raise();
        });
    }

    /// <summary>Raised after the window has changed its size and has been measured.</summary>
    public Signal OnScreenDimensionsUpdate { get; } = new();

    /// <summary>Raised for each new size, when the multiplier is known and the points are still the old ones.</summary>
    public Signal OnMultiplierUpdate { get; } = new();

    public Camera Camera { get; }

    /// <summary>The whole view, from edge to edge.</summary>
    public Vector2 ViewSize => view.Size;

    /// <summary>The visible width and height, less a sliver on the left.</summary>
    public Vector2 GetRealScreenSize()
    {
        RefreshData();
        return measured.Size;
    }

    public Vector2 GetRealScreenSizeHalf() => GetRealScreenSize() / 2;

    /// <summary>1, or a little more on a screen that is much taller than wide.</summary>
    public float GetMultiplier() => multiplier;

    /// <summary>The point of an anchor. Those on the left lie a sliver inside the view.</summary>
    public Vector2 ScreenPosition(AnchorPosition anchor)
    {
        RefreshData();
        return PointOf(measured, anchor);
    }

    /// <summary>The point of an anchor on the very edge of the view, for layouts whose two sides must match.</summary>
    public Vector2 EdgePosition(AnchorPosition anchor) => PointOf(view, anchor);

    private Vector2 PointOf(Rect area, AnchorPosition anchor) => anchor switch
    {
        AnchorPosition.Bottom => new(view.Centre.X, area.Min.Y),
        AnchorPosition.Top => new(view.Centre.X, area.Max.Y),
        AnchorPosition.TopLeft => new(area.Min.X, area.Max.Y),
        AnchorPosition.BottomRight => new(area.Max.X, area.Min.Y),
        AnchorPosition.TopRight => area.Max,
        AnchorPosition.BottomLeft => area.Min,
        AnchorPosition.Left => new(area.Min.X, view.Centre.Y),
        AnchorPosition.Right => new(area.Max.X, view.Centre.Y),
        AnchorPosition.Middle => view.Centre,
        _ => Vector2.Zero,
    };

    private void RefreshData()
    {
        if (window.Size == screenDimensions)
            return;

        screenDimensions = window.Size;
        var aspect = Camera.Aspect;
        multiplier = aspect < TallAspect ? TallMultiplier : 1;
        OnMultiplierUpdate.Raise();

        var height = Math.Max(InterfaceLayer.DesignSize.Y, InterfaceLayer.DesignSize.X / aspect);
        Camera.OrthographicSize = height / 2;
        view = Rect.Around(Vector2.Zero, new Vector2(height * aspect, height));
        measured = view with { Min = view.Min + new Vector2(view.Size.X * LeftInset, 0) };
    }
}
