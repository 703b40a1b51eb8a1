using Marrowind.Platform.Storage;

namespace Marrowind.Platform.Devices;

/// <summary>A machine that runs an engine: a desktop, or none at all. Only the code that wires a game together sees it whole.</summary>
public interface IHost
{
    Engine Engine { get; }

    IWindow Window { get; }

    IClipboard Clipboard { get; }

    IBrowser Browser { get; }

    IReachability Reachability { get; }

    ICredentialStore Credentials { get; }

    /// <summary>The date and the time of day.</summary>
    TimeProvider WallClock { get; }

    /// <summary>The game's one source of chance.</summary>
    Random Random { get; }

    /// <summary>The folder for files that the player handles outside the game.</summary>
    string DocumentsFolder { get; }
}
