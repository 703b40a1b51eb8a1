/*
 * Feeds SDL's virtual joysticks through the same Gamepads class that handles SDL events, and
 * checks what reaches the input actions and a running level. StartGamepads must come first, then
 * pads are attached, and a frame helper passes waiting SDL events to Gamepads before the game
 * steps. SDL's state belongs to the whole process, so a test ends with SDL_Quit to let the next
 * one start afresh.
 */
using Marrowind.Desktop.Input;
using Marrowind.Platform.Headless;
using Marrowind.Platform.Input;
using Marrowind.Platform.Timing;
using Marrowind.Tests.Support;
using SDL;
using static SDL.SDL3;

namespace Marrowind.Tests.Desktop;

public sealed unsafe class VirtualControllerTests
{
    [Fact]
    public void A_controller_plugged_in_late_steers_despite_an_idle_one_and_lets_go_when_it_is_pulled_out()
    {
        using var host = new HeadlessHost("");
        var (actions, gamepads, removals) = (host.Engine.Input.Actions, new Gamepads(host.Engine.Input.Controllers), 0);
        host.Engine.Input.Controllers.Removed.Listen(new Lifetime(), () => removals++);
        var description = StartGamepads();
        var id = SDL_AttachVirtualJoystick(&description);
        // SDL_GetJoystickFromID finds only a joystick that has been opened, so the event of the
        // attachment has to be handled before the pad is looked up.
        Frame();

        var joystick = SDL_GetJoystickFromID(id);
        // SDL counts up as negative on this axis. -26000 is about 0.79 of the full range, yet Move
        // must come out as exactly (0, 1).
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -26000);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        Frame();
        Assert.Equal(Vector2.UnitY, actions.Move);
        Assert.True(actions.WasPressed(InputAction.Confirm) && actions.WasPressed(InputAction.SwitchVariantUp));

        var spare = SDL_AttachVirtualJoystick(&description);
        Frame();
        // 3000 is about 0.09 of the range, the small offset of a stick at rest. It must not bend
        // or replace the movement from the first pad.
        SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(spare), (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 3000);
        Frame();
        Assert.Equal(Vector2.UnitY, actions.Move);

        // The stick and the button are still down when the pad goes, and no release is sent.
        // Movement and Confirm must end through the removal itself.
        SDL_DetachVirtualJoystick(id);
        Frame();
        Assert.Equal((1, Vector2.Zero, false), (removals, actions.Move, actions.IsHeld(InputAction.Confirm)));
        SDL_Quit();

        // Empties the event queue before the step, so that the step sees what was set on the pads
        // just before.
        void Frame()
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
                gamepads.Handle(e);
            host.Step();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Only_the_loss_of_the_controller_in_use_stops_a_level(int used)
    {
        using var game = new TestGame();
        // One row with free cells to the right of the player, so a step to the right is never
        // blocked.
        var level = new TestLevel(game, "#@........#");
        var (gamepads, start) = (new Gamepads(game.Engine.Input.Controllers), level.Core.Player.Pos.X);
        var description = StartGamepads();
        SDL_JoystickID[] pads = [SDL_AttachVirtualJoystick(&description), SDL_AttachVirtualJoystick(&description)];
        Frames(1);

        // Pressing and releasing on one pad makes it the one in use. Holding for TickFrames moves
        // the player by exactly one cell.
        var right = (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT;
        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(pads[used]), right, true);
        Frames(TestLevel.TickFrames);
        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(pads[used]), right, false);
        Frames(TestLevel.TickFrames);
        Assert.Equal(start + 1, level.Core.Player.Pos.X);

        // For used = 0 this pulls out pad 1, and the other way round. The level must run on, with
        // no message and time at normal speed.
        SDL_DetachVirtualJoystick(pads[1 - used]);
        Frames(TestLevel.TickFrames);
        Assert.Equal((null, 1), (game.Screen.Message, game.Engine.Clock.TimeScale));

        // Now the pad that steered goes, which must show the message and stop the clock.
        SDL_DetachVirtualJoystick(pads[used]);
        Frames(1);
        Assert.Equal(("Controller disconnect detected. Press ok to continue", 0), (game.Screen.Message, game.Engine.Clock.TimeScale));
        SDL_Quit();

        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                SDL_Event e;
                while (SDL_PollEvent(&e))
                    gamepads.Handle(e);
                game.Frames();
            }
        }
    }

    /// <summary>Starts the controller part of the device, and describes a virtual pad with every axis and button.</summary>
    private static SDL_VirtualJoystickDesc StartGamepads()
    {
        // SDL reads this hint during SDL_Init, so it is set before. Without it SDL would install
        // handlers of its own for the interrupt and terminate signals.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_GAMEPAD));
        // SDL tells the layout of the struct by its size in version. With the full counts of axes
        // and buttons, the gamepad enum values serve directly as indices in the tests.
        return new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
    }
}
