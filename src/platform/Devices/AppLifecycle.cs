using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Devices;

/// <summary>What the system tells the program about itself.</summary>
public sealed class AppLifecycle
{
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the window is minimised.</summary>
    public bool IsPaused { get; private set; }

    public bool IsQuitting { get; private set; }

    public Signal<bool> FocusChanged { get; } = new();

    public Signal<bool> PauseChanged { get; } = new();

    /// <summary>Raised once, before the scenes are destroyed.</summary>
    public Signal Quitting { get; } = new();

    public void ReportFocus(bool hasFocus)
    {
        if (hasFocus != HasFocus)
            FocusChanged.Raise(HasFocus = hasFocus);
    }

    public void ReportPause(bool isPaused)
    {
        if (isPaused != IsPaused)
            PauseChanged.Raise(IsPaused = isPaused);
    }

    internal void ReportQuit()
    {
        IsQuitting = true;
        Quitting.Raise();
    }
}
