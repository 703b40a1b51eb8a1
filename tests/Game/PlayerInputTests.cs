using Marrowind.Game.Controls;
using Marrowind.Platform.Input;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marrowind.Tests.Game;

public sealed class PlayerInputTests : LevelTest, IInputListener
{
    private static readonly Vector2 Start = new(400, 300);

    private readonly PlayerInput input;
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

    [Fact]
    public void A_drag_has_a_dead_zone_and_keeps_its_direction_until_it_turns_well_away()
    {
        Touch(0, 0, TouchPhase.Began);
        Assert.Equal((Vector2.Zero, 0), Touch(20, 0));
        Assert.Equal((Vector2.UnitX, 1), Touch(230, 0));

        var diagonal = Touch(165, 165);
        Assert.Equal(Vector2.UnitX, diagonal.Direction);
        Assert.Equal(0.68f, diagonal.Percentage, tolerance: 0.01f);

        Assert.Equal(Vector2.UnitY, Touch(40, 230).Direction);
        Assert.Equal((Vector2.Zero, 0), Touch(40, 230, TouchPhase.Ended));
    }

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

    private (Vector2 Direction, float Percentage) Touch(float x, float y, TouchPhase phase = TouchPhase.Moved)
    {
        Game.Engine.Input.Pointers.ReportTouch(1, Start + new Vector2(x, y), phase);
        Game.Frames();
        return heard;
    }
}
