using System.Globalization;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Frontend.Presentation;

/// <summary>A developer's tool that pictures the screen in each size that the stores ask for.</summary>
/// <param name="window">What is resized and pictured.</param>
/// <param name="wallClock">Dates the files.</param>
/// <param name="dataPath">Gets a folder "Screenshots" for them.</param>
public class MultiScreenShot(IWindow window, TimeProvider wallClock, string dataPath) : Component
{
    private static readonly (string Name, int Width, int Height)[] Sizes =
    [
        ("6.5iOS", 1242, 2688),
        ("5.8iOS", 1125, 2436),
        ("5.5iOS", 1242, 2208),
        ("4.7iOS", 750, 1334),
        ("4iOS", 640, 1096),
        ("3.5iOSIPAD", 640, 920),
        ("12.9iOSIPAD", 2048, 2732),
        ("12.9iOSIPAD", 2048, 2732),
        ("11iOSIPAD", 1668, 2388),
        ("10.5iOSIPAD", 1668, 2224),
        ("9.7iOSIPAD", 1536, 2008),
    ];

    /// <summary>Starts taking the pictures, and leaves the window at its old size, not in full screen.</summary>
    public void MakeScreenshots() => Scheduler.Run(Life, TakeAll());

    // A picture is of the next frame, so each size needs frames of its own.
    private IEnumerable<Wait> TakeAll()
    {
        var before = window.Size;
        var folder = Directory.CreateDirectory(Path.Combine(dataPath, "Screenshots")).FullName;
        foreach (var (name, width, height) in Sizes)
        {
            window.SetResolution(new Resolution(width, height), fullScreen: false);
            yield return Wait.Frame;
            var time = wallClock.GetLocalNow().ToString("yyyy-dd-M--HH-mm-ss", CultureInfo.InvariantCulture);
            window.CaptureScreenshot(Path.Combine(folder, $"{name}_{time}.png"));
            yield return Wait.Frame;
        }

        window.SetResolution(before, fullScreen: false);
    }
}
