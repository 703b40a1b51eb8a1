/*
 * Feeds raw key, stick and pointer reports to a headless engine and checks what the game reads
 * from them after a frame. Reports go in between frames, and host.Step then turns them into the
 * state that the assertions look at. Whatever is held carries over from one step to the next, so
 * the order of lines within a test matters. xUnit builds a new instance for each test, so no input
 * leaks from one test to another.
 */
using Marrowind.Platform.Headless;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Platform;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new("");

    private InputState Input => host.Engine.Input;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Of_two_held_directions_the_later_wins_and_a_tap_within_a_frame_counts()
    {
        Assert.Equal(Vector2.UnitX, MoveAfter((Key.Right, true)));
        Assert.Equal(Vector2.UnitY, MoveAfter((Key.W, true)));
        // Right is still down from the first line, so this report is a repeat and W stays the
        // later press.
        Assert.Equal(Vector2.UnitY, MoveAfter((Key.Right, true)));
        Assert.Equal(Vector2.UnitX, MoveAfter((Key.W, false)));
        // Down is pressed and let go before the step, yet it moves for that one frame; the empty
        // frame after it gives zero.
        Assert.Equal(-Vector2.UnitY, MoveAfter((Key.Right, false), (Key.Down, true), (Key.Down, false)));
        Assert.Equal(Vector2.Zero, MoveAfter());
    }

    [Fact]
    public void Keys_that_type_or_make_a_shortcut_trigger_no_action()
    {
        Assert.Equal(Vector2.Zero, MoveAfter((Key.LeftControl, true), (Key.S, true), (Key.S, false), (Key.LeftControl, false)));
        Assert.Equal(-Vector2.UnitX, MoveAfter((Key.A, true)));

        Input.Keyboard.IsTyping = true;
        Input.Keyboard.ReportText("é");
        // A is still held from above, so zero here also means that typing mutes a direction that
        // was already down.
        Assert.Equal(Vector2.Zero, MoveAfter((Key.Enter, true), (Key.Enter, true)));
        Assert.Equal(["é", "Enter", "Enter"], Input.Keyboard.Keystrokes.ToArray().Select(s => s.Key == Key.None ? s.Text : $"{s.Key}"));

        // The key that ended the typing is still down, and repeats.
        Input.Keyboard.IsTyping = false;
        MoveAfter((Key.Enter, true));
        Assert.False(Input.Actions.IsHeld(InputAction.Confirm));
    }

    [Fact]
    public void A_shortcut_that_is_let_go_within_a_frame_still_has_its_modifier()
    {
        MoveAfter((Key.LeftControl, true));
        // Control goes up before S does, and still counts as held until the following frame.
        MoveAfter((Key.S, true), (Key.LeftControl, false), (Key.S, false));
        Assert.True(Input.Keyboard.WasPressed(Key.S) && Input.Keyboard.IsHeld(Key.LeftControl));

        MoveAfter();
        Assert.False(Input.Keyboard.IsHeld(Key.LeftControl));
    }

    [Fact]
    public void The_stick_snaps_to_one_axis_and_holds_it_near_the_thresholds()
    {
        (Vector2 Stick, Vector2 Move)[] steps =
        [
            (new(0.45f, 0), new(0, 0)),
            (new(0.6f, 0.1f), new(1, 0)),
            (new(0.45f, 0), new(1, 0)),
            (new(0.68f, 0.72f), new(1, 0)),
            (new(0.5f, 0.85f), new(0, 1)),
            (new(0, -1), new(0, -1)),
            (new(0.1f, -0.3f), new(0, 0)),
        ];

        // Each step depends on the one before: 0.45 is too little from rest but keeps an axis that
        // 0.6 has taken, and 0.72 against 0.68 is too small a lead to change axis.
        foreach (var (stick, move) in steps)
        {
            Input.Controllers.ReportStick(stick);
            Assert.Equal(move, MoveAfter());
        }
    }

    [Fact]
    public void Every_touch_begins_and_ends_in_frames_of_its_own()
    {
        Input.Pointers.ReportMouseButton(true);
        Input.Pointers.ReportMouseButton(false);
        Assert.Equal([TouchPhase.Began], Phases());
        Assert.False(Input.Pointers.HasSeenFinger);

        Input.Pointers.ReportTouch(1, Vector2.Zero, TouchPhase.Began);
        Input.Pointers.ReportTouch(2, Vector2.Zero, TouchPhase.Began);
        // The mouse's release was held back from the frame of its press, so it arrives here beside
        // the new fingers.
        Assert.Equal([TouchPhase.Ended, TouchPhase.Began, TouchPhase.Began], Phases());

        Input.Pointers.ReportTouch(2, Vector2.One, TouchPhase.Moved);
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], Phases());
        Assert.True(Input.Pointers.HasSeenFinger);

        TouchPhase[] Phases()
        {
            host.Step();
            return [.. Input.Pointers.Touches.ToArray().Select(touch => touch.Phase)];
        }
    }

    /// <summary>
    /// Reports all the events in order before a single step, so a press and its release can share a
    /// frame; without events it just lets a frame pass.
    /// </summary>
    private Vector2 MoveAfter(params (Key Key, bool Down)[] events)
    {
        foreach (var (key, down) in events)
            Input.Keyboard.ReportKey(key, down);
        host.Step();
        return Input.Actions.Move;
    }
}
