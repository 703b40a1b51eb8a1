using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Devices;

/// <summary>The game's window and the display that it is on.</summary>
public interface IWindow
{
    /// <summary>The size of the picture in pixels.</summary>
    Resolution Size { get; }

    /// <summary>Raised after <see cref="Size"/> has changed.</summary>
    Signal Resized { get; }

    /// <summary>The sizes that the display offers, in its own order. One size may come more than once.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    /// <summary>The part of the desktop that a window may cover, in pixels: the display less its panels and the window's frame.</summary>
    Resolution UsableDesktop { get; }

    bool IsFullScreen { get; }

    bool VerticalSync { get; set; }

    /// <summary>The most frames drawn in a second, with or without vertical sync.</summary>
    int TargetFrameRate { get; set; }

    bool AllowScreenSleep { get; set; }

    void SetResolution(Resolution size, bool fullScreen);

    /// <summary>Minimises the window; the game keeps running.</summary>
    void MoveToBackground();

    /// <summary>Writes the next frame to a PNG file.</summary>
    void CaptureScreenshot(string path);
}
