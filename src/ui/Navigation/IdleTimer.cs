using Marrowind.Platform.Timing;

namespace Marrowind.UI.Navigation;

/// <summary>Tells when the screen has not been touched for a while, and when it is touched again.</summary>
internal sealed class IdleTimer
{
    private const float TimeoutSeconds = 20;
    private const float ResetAfterSeconds = 5;

    private float elapsed;
    private bool isIdle;

    public Signal<bool> Changed { get; } = new();

    public void Advance(float seconds)
    {
        elapsed += seconds;
        if (elapsed > TimeoutSeconds && !isIdle)
            Changed.Raise(isIdle = true);
    }

    public void NotePress()
    {
        if (elapsed <= ResetAfterSeconds)
            return;

        elapsed = 0;
        Changed.Raise(isIdle = false);
    }
}
