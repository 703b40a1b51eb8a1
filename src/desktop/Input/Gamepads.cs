using Marrowind.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Marrowind.Desktop.Input;

/// <summary>Opens controllers as they are plugged in and passes on what they do.</summary>
internal sealed unsafe class Gamepads(Controllers controllers)
{
    private const float FullAxis = short.MaxValue;

    private readonly Dictionary<SDL_JoystickID, Vector2> sticks = [];

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                sticks.Remove(e.gdevice.which);
                controllers.ReportRemoved();
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (ToButton(e.gbutton.Button) is { } button)
                    controllers.ReportButton(button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                HandleAxis(e.gaxis);
                break;
        }
    }

    private static ControllerButton? ToButton(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => ControllerButton.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => ControllerButton.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => ControllerButton.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => ControllerButton.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => ControllerButton.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => ControllerButton.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => ControllerButton.PadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => ControllerButton.PadRight,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => ControllerButton.PadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => ControllerButton.PadDown,
        _ => null,
    };

    private void HandleAxis(SDL_GamepadAxisEvent motion)
    {
        switch (motion.Axis)
        {
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                var pad = SDL_GetGamepadFromID(motion.which);
                var x = SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX);
                var y = SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY);
                sticks[motion.which] = new Vector2(x, -y) / FullAxis;
                controllers.ReportStick(StrongestStick());
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER:
                controllers.ReportTrigger(ControllerButton.LeftTrigger, motion.value / FullAxis);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                controllers.ReportTrigger(ControllerButton.RightTrigger, motion.value / FullAxis);
                break;
        }
    }

    // A stick at rest trembles, and a spare controller's must not let go of the direction that the player holds on another.
    private Vector2 StrongestStick()
    {
        var strongest = Vector2.Zero;
        foreach (var stick in sticks.Values)
        {
            if (stick.LengthSquared() > strongest.LengthSquared())
                strongest = stick;
        }

        return strongest;
    }
}
