/*
 * Reports keys, buttons and touches to the engine and checks what becomes of them. In the first
 * three tests the class is itself the listener: PlayerInput calls OnMove during a frame, and the
 * test reads what was heard. The last test goes through the whole game instead and watches the
 * hero's position. A report has no effect on these checks until a frame has run.
 */
using Marrowind.Game.Controls;
using Marrowind.Platform.Input;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marrowind.Tests.Game;

public sealed class PlayerInputTests : LevelTest, IInputListener
{
    private static readonly Vector2 Start = new(400, 300);

    private readonly PlayerInput input;
    /// <summary>
    /// Holds the latest call to OnMove. It starts out as zero, so a zero proves a release only
    /// after something else was heard.
    /// </summary>
    private (Vector2 Direction, float Percentage) heard;

    public PlayerInputTests() =>
        input = Game.Engine.Scenes.Persistent.Add("Input")
            .Add(new PlayerInput(Game.Engine.Input, Game.Host.Window, NullLogger.Instance, this));

    void IInputListener.OnMove(Vector2 direction, Vector2 rawDirection, float percentage, int touchCount) =>
        heard = (direction, percentage);

    [Fact]
    public void A_key_is_a_full_deflection_until_it_is_let_go()
    {
        Game.Engine.Input.Keyboard.ReportKey(Key.Up, down: true);
        Game.Frames(3);
        Assert.Equal((Vector2.UnitY, 1), heard);

        Game.Engine.Input.Keyboard.ReportKey(Key.Up, down: false);
        Game.Frames();
        Assert.Equal((Vector2.Zero, 0), heard);
    }

    /// <summary>
    /// Offsets are measured from where the touch began: 20 is still nothing and 230 is full.
    /// </summary>
    [Fact]
    public void A_drag_has_a_dead_zone_and_keeps_its_direction_until_it_turns_well_away()
    {
        Touch(0, 0, TouchPhase.Began);
        Assert.Equal((Vector2.Zero, 0), Touch(20, 0));
        Assert.Equal((Vector2.UnitX, 1), Touch(230, 0));

        // This drag is about 233 long, more than the 230 that gave 1, yet it reads 0.68. While the
        // old direction holds, the whole length isn't what counts. At 45 degrees the direction
        // stays, and at about 80 it changes.
        var diagonal = Touch(165, 165);
        Assert.Equal(Vector2.UnitX, diagonal.Direction);
        Assert.Equal(0.68f, diagonal.Percentage, tolerance: 0.01f);

        Assert.Equal(Vector2.UnitY, Touch(40, 230).Direction);
        Assert.Equal((Vector2.Zero, 0), Touch(40, 230, TouchPhase.Ended));
    }

    /// <summary>
    /// The end is reported while the input is off, so the drag must not be taken up again when it
    /// comes back on.
    /// </summary>
    [Fact]
    public void A_drag_that_ends_while_the_input_is_off_does_not_steer_on()
    {
        Touch(0, 0, TouchPhase.Began);
        Touch(230, 0);

        input.Enabled = false;
        Touch(230, 0, TouchPhase.Ended);
        input.Enabled = true;
        Game.Frames();

        Assert.Equal((Vector2.Zero, 0), heard);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("controller")]
    [InlineData("finger")]
    public void A_dialog_over_the_level_holds_the_hero_still_until_it_goes(string device)
    {
        var level = Play("#@.........#");
        var hero = level.Core.Player;
        var dialog = Game.Game.Interface.Confirmation;
        Game.TouchAt(new Vector2(640, 600));
        var pad = Game.Screen.PixelOf(Game.Screen.Find("Left Pad").Node, new Vector2(70, 0));
        var input = Game.Engine.Input;
        // The same press and release for the three devices, so that the steps below are written
        // once.
        Action<bool> hold = device switch
        {
            "key" => down => input.Keyboard.ReportKey(Key.Right, down),
            "controller" => down => input.Controllers.ReportButton(ControllerButton.PadRight, down),
            _ => down => input.Pointers.ReportTouch(2, pad, down ? TouchPhase.Began : TouchPhase.Ended),
        };
        Action answer = device switch
        {
            "key" => () => Game.Screen.Press(Key.Enter),
            "controller" => () => Game.Screen.Press(ControllerButton.South),
            _ => () => Game.Screen.Tap("OK"),
        };

        hold(true);
        level.Wait(ticks: 1);
        dialog.Display("Time for a message");
        var covered = hero.Pos.X;
        level.Wait(ticks: 4);
        // A step that was under way when the dialog opened may still be finished, hence one cell
        // of leeway.
        Assert.InRange(hero.Pos.X, covered, covered + 1);
        Assert.True(hero.Pos.X > 1);

        var stopped = hero.Pos.X;
        level.Wait(ticks: 3);
        // A fresh press under the dialog must not get through either, not just the one held since
        // before.
        hold(false);
        Game.Frames();
        hold(true);
        level.Wait(ticks: 3);
        Assert.Equal(stopped, hero.Pos.X);

        hold(false);
        answer();
        Assert.False(dialog.IsDisplaying);
        // Pressed anew after the answer, which shows that the dialog has left nothing blocked. Two
        // ticks give at least two steps.
        hold(true);
        level.Wait(ticks: 2);
        hold(false);
        Assert.InRange(hero.Pos.X, stopped + 2, stopped + 3);
    }

    /// <summary>
    /// Moves touch 1 to an offset from Start, runs the one frame in which the input takes it up,
    /// and returns what was heard last.
    /// </summary>
    private (Vector2 Direction, float Percentage) Touch(float x, float y, TouchPhase phase = TouchPhase.Moved)
    {
        Game.Engine.Input.Pointers.ReportTouch(1, Start + new Vector2(x, y), phase);
        Game.Frames();
        return heard;
    }
}
