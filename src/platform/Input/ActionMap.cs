namespace Marrowind.Platform.Input;

/// <summary>The named actions, from the keyboard and every controller together.</summary>
public sealed class ActionMap
{
    // Each action keeps a bit for each thing that holds it down: its keys first, then these.
    private const int ButtonBit = 1 << 8;
    private const int StickBit = 1 << 9;

    private static readonly Vector2[] Directions = [-Vector2.UnitX, Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly ButtonStates states = new(ActionBinding.All.Count);
    private readonly int[] holders = new int[ActionBinding.All.Count];
    private readonly long[] pressOrder = new long[ActionBinding.All.Count];
    private long presses;

    internal ActionMap()
    {
    }

    /// <summary>"Move Horizontal" and "Move Vertical": zero or one step along one axis. Of two held directions the later wins.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>Whether the latest action came from a controller rather than the keyboard, so that hints can follow.</summary>
    public bool LastCameFromController { get; private set; }

    /// <summary>Whether any action began in this frame.</summary>
    public bool AnyPressed { get; private set; }

    public bool IsHeld(InputAction action) => states.IsHeld((int)action);

    public bool WasPressed(InputAction action) => states.WasPressed((int)action);

    public bool WasReleased(InputAction action) => states.WasReleased((int)action);

    /// <summary>Takes this frame's press, if there is one, so that nothing later in the frame acts on it too.</summary>
    public bool TakePress(InputAction action)
    {
        var pressed = WasPressed(action);
        states.ForgetPress((int)action);
        return pressed;
    }

    internal void ReportKey(Key key, bool down)
    {
        for (var action = 0; action < holders.Length; action++)
        {
            var keys = ActionBinding.All[action].Keys;
            for (var i = 0; i < keys.Count; i++)
            {
                if (keys[i] == key)
                    Report(action, 1 << i, down);
            }
        }
    }

    internal void ReportButton(ControllerButton button, bool down)
    {
        for (var action = 0; action < holders.Length; action++)
        {
            if (ActionBinding.All[action].Button == button)
                Report(action, ButtonBit, down);
        }
    }

    internal void ReportStick(Vector2 snapped)
    {
        for (var action = 0; action < Directions.Length; action++)
            Report(action, StickBit, snapped == Directions[action]);
    }

    internal void ReleaseKeys() => Release(ButtonBit - 1);

    internal void ReleaseController() => Release(ButtonBit | StickBit);

    internal void BeginFrame()
    {
        states.BeginFrame();
        (Move, AnyPressed) = (Vector2.Zero, false);
        var latest = 0L;
        for (var action = 0; action < holders.Length; action++)
        {
            AnyPressed |= states.WasPressed(action);
            if (action < Directions.Length && states.IsHeld(action) && pressOrder[action] > latest)
                (Move, latest) = (Directions[action], pressOrder[action]);
        }
    }

    private void Release(int bits)
    {
        for (var action = 0; action < holders.Length; action++)
            Report(action, bits, down: false);
    }

    private void Report(int action, int bits, bool down)
    {
        if (down && (holders[action] & bits) == 0)
            (pressOrder[action], LastCameFromController) = (++presses, bits >= ButtonBit);

        holders[action] = down ? holders[action] | bits : holders[action] & ~bits;
        states.Report(action, holders[action] != 0);
    }
}
