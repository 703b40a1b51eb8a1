using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Input;

/// <summary>Every connected controller, all steering the one player.</summary>
public sealed class Controllers
{
    // The gaps between these keep a stick that rests near a threshold, or a diagonal, from flickering.
    private const float EngageAt = 0.55f;
    private const float ReleaseAt = 0.35f;
    private const float SwitchMargin = 0.15f;

    private readonly ActionMap actions;
    private Vector2 snapped;
    private bool wasRemoved;

    internal Controllers(ActionMap actions) => this.actions = actions;

    /// <summary>Raised at the start of the frame after a controller was unplugged.</summary>
    public Signal Removed { get; } = new();

    /// <summary>For the host.</summary>
    public void ReportButton(ControllerButton button, bool down) => actions.ReportButton(button, down);

    /// <summary>For the host: how far a trigger is pulled, 0 to 1.</summary>
    public void ReportTrigger(ControllerButton trigger, float pull)
    {
        if (pull is >= EngageAt or <= ReleaseAt)
            actions.ReportButton(trigger, pull >= EngageAt);
    }

    /// <summary>For the host: the left stick, each axis in -1..1 with y up.</summary>
    public void ReportStick(Vector2 stick)
    {
        var size = Vector2.Abs(stick);
        var strongest = Math.Max(size.X, size.Y);
        var alongHeld = Vector2.Dot(stick, snapped);
        if (alongHeld >= ReleaseAt && (strongest < alongHeld + SwitchMargin || strongest < EngageAt))
            return;

        snapped = strongest < EngageAt ? Vector2.Zero
            : size.X > size.Y ? new Vector2(Math.Sign(stick.X), 0)
            : new Vector2(0, Math.Sign(stick.Y));
        actions.ReportStick(snapped);
    }

    /// <summary>For the host.</summary>
    public void ReportRemoved()
    {
        (snapped, wasRemoved) = (Vector2.Zero, true);
        actions.ReleaseController();
    }

    internal void BeginFrame()
    {
        if (!wasRemoved)
            return;

        wasRemoved = false;
        Removed.Raise();
    }
}
