namespace Marrowind.Platform.Input;

/// <summary>Turns ups and downs that come at any time into per-frame states. A tap between two frames is held for one frame.</summary>
internal sealed class ButtonStates(int count)
{
    private readonly State[] states = new State[count];

    public bool IsDown(int button) => states[button].Down;

    public bool IsHeld(int button) => states[button].Held;

    public bool WasPressed(int button) => states[button].Pressed;

    public bool WasReleased(int button) => states[button].Released;

    public void Report(int button, bool down)
    {
        ref var state = ref states[button];
        state.WentDown |= down && !state.Down;
        state.Down = down;
    }

    /// <summary>If the button is down now, it counts as held in the coming frame even if it comes up before then.</summary>
    public void Linger(int button) => states[button].Lingers |= states[button].Down;

    public void ForgetPress(int button) => states[button].Pressed = false;

    public void BeginFrame()
    {
        foreach (ref var state in states.AsSpan())
        {
            var held = state.Down || state.WentDown || state.Lingers;
            state = new State(state.Down, WentDown: false, held, Pressed: state.WentDown, Released: state.Held && !held);
        }
    }

    private record struct State(bool Down, bool WentDown, bool Held, bool Pressed, bool Released, bool Lingers = false);
}
