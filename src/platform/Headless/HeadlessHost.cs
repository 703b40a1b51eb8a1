using Marrowind.Platform.Devices;
using Marrowind.Platform.Storage;
using Marrowind.Platform.Text;

namespace Marrowind.Platform.Headless;

/// <summary>Runs an engine without a screen or sound, as fast as it can. The same seed and input give the same game.</summary>
public sealed class HeadlessHost : IHost, IFontMetrics, IDisposable
{
    /// <param name="documentsFolder">What stands in for the player's documents.</param>
    /// <param name="seed">The start of the random sequence.</param>
    /// <param name="devices">Those of an earlier host, to run again on the same machine.</param>
    public HeadlessHost(string documentsFolder, int seed = 0, HeadlessDevices? devices = null)
    {
        (DocumentsFolder, Random, Devices) = (documentsFolder, new Random(seed), devices ?? new HeadlessDevices());
        Engine = new Engine(Window, this);
    }

    public Engine Engine { get; }

    public HeadlessWindow Window { get; } = new();

    public HeadlessDevices Devices { get; }

    /// <summary>It moves on with every frame.</summary>
    public SettableWallClock WallClock { get; } = new();

    public Random Random { get; }

    public string DocumentsFolder { get; }

    /// <summary>When set, frames are this many to the second; otherwise they follow the game's target frame rate.</summary>
    public int? FramesPerSecond { get; set; }

    public float FrameTime => 1f / (FramesPerSecond ?? Window.TargetFrameRate);

    IWindow IHost.Window => Window;

    IClipboard IHost.Clipboard => Devices;

    IBrowser IHost.Browser => Devices;

    IReachability IHost.Reachability => Devices;

    ICredentialStore IHost.Credentials => Devices;

    TimeProvider IHost.WallClock => WallClock;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WallClock.Now += TimeSpan.FromSeconds(FrameTime);
            Engine.Audio.Skip(FrameTime);
            Engine.Step(FrameTime);
        }
    }

    /// <summary>Steps as many frames as make up that much real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Quits, as closing the window would.</summary>
    public void Dispose() => Engine.Quit();

    // The average width of a letter: near enough to wrap and to place a caret.
    float IFontMetrics.Advance(FontFace face, int codePoint) => face == FontFace.Heading ? 0.48f : 0.56f;
}
