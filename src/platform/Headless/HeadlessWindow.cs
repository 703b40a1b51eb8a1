/*
 * Stands in for a real window by keeping requests in properties, where a test can read them back.
 * HeadlessHost takes its frame time from TargetFrameRate unless its own FramesPerSecond is set.
 */
using Marrowind.Platform.Devices;
using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Headless;

/// <summary>A window that only remembers what it was asked.</summary>
public sealed class HeadlessWindow : IWindow
{
    public Resolution Size { get; private set; } = Resolution.Default;

    public Signal Resized { get; } = new();

    public IReadOnlyList<Resolution> Resolutions { get; set; } = [new(1920, 1080), new(1600, 900), Resolution.Default, new(1024, 768)];

    public Resolution UsableDesktop { get; set; } = new(1920, 1080);

    public bool IsFullScreen { get; private set; }

    public bool VerticalSync { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public bool AllowScreenSleep { get; set; } = true;

    public bool IsInBackground { get; private set; }

    /// <summary>The screenshots asked for; none is written.</summary>
    public List<(string Path, Resolution Size)> Screenshots { get; } = [];

    /// <summary>
    /// Both properties are set before Resized is raised, so that a listener reads the new state. A
    /// change of full screen alone, at the same size, raises nothing.
    /// </summary>
    public void SetResolution(Resolution size, bool fullScreen)
    {
        IsFullScreen = fullScreen;
        if (size == Size)
            return;

        Size = size;
        Resized.Raise();
    }

    public void MoveToBackground() => IsInBackground = true;

    public void CaptureScreenshot(string path) => Screenshots.Add((path, Size));
}
