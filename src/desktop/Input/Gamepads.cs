/*
 * Merges all connected controllers into the one set of Controllers that the engine reads. Handle
 * gets each event from EventPump; buttons and triggers are passed on whichever pad they come from,
 * while of the left sticks only the one pushed furthest counts. The order of the connected list
 * tells whose pad is the player's: Claim moves a pad to the front, and Remove looks there to
 * decide whether its loss is reported.
 */
using Marrowind.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Marrowind.Desktop.Input;

/// <summary>
/// Opens controllers as they are plugged in and passes on what they do. One of them is the player's: the latest to be used, or until
/// one is, the first plugged in. Only its loss is reported; a spare that goes changes nothing.
/// </summary>
internal sealed unsafe class Gamepads(Controllers controllers)
{
    /// <summary>
    /// The negative end reaches -32768, so a full push that way comes out a trace beyond -1.
    /// </summary>
    private const float FullAxis = short.MaxValue;

    // A push this far claims the controller; a spare's trembling stick doesn't.
    private const float ClaimingDeflection = 0.5f;

    /// <summary>
    /// The last position of each left stick, up being positive. A pad has an entry only once its
    /// stick has moved, and loses it in Remove, so that a push doesn't outlive its controller.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, Vector2> sticks = [];
    /// <summary>
    /// The player's controller comes first.
    /// </summary>
    private readonly List<SDL_JoystickID> connected = [];

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends buttons and axes only for a gamepad that has been opened. Remove
                // closes it again.
                SDL_OpenGamepad(e.gdevice.which);
                connected.Add(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                Remove(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                // Only a press claims: a release may come late, after the player has moved to
                // another pad.
                if (e.gbutton.down)
                    Claim(e.gbutton.which);
                // A button without a counterpart in ToButton is not reported, though its press has
                // claimed the pad.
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

    /// <summary>
    /// The others keep their order: with A, B, C connected, claiming C gives C, A, B. A pad that
    /// isn't listed is not added.
    /// </summary>
    private void Claim(SDL_JoystickID pad)
    {
        if (connected.Remove(pad))
            connected.Insert(0, pad);
    }

    private void Remove(SDL_JoystickID pad)
    {
        SDL_CloseGamepad(SDL_GetGamepadFromID(pad));
        // Must be read before the pad leaves the list, since the next one then moves to the front
        // and becomes the player's.
        var wasPlayers = connected.FirstOrDefault() == pad;
        connected.Remove(pad);
        sticks.Remove(pad);
        // A spare's stick may have been the strongest, so without it the direction is worked out
        // again.
        if (wasPlayers)
            controllers.ReportRemoved();
        else
            controllers.ReportStick(StrongestStick());
    }

    private void HandleAxis(SDL_GamepadAxisEvent motion)
    {
        switch (motion.Axis)
        {
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                // An event carries one axis only, so both are read from the pad's present state.
                var pad = SDL_GetGamepadFromID(motion.which);
                var x = SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX);
                var y = SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY);
                // SDL's y grows downwards, hence the minus.
                var stick = sticks[motion.which] = new Vector2(x, -y) / FullAxis;
                // The length counts, not either axis alone: 12000 on both is 0.37 each but 0.52
                // together, and claims.
                if (stick.Length() >= ClaimingDeflection)
                    Claim(motion.which);
                controllers.ReportStick(StrongestStick());
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                // A trigger runs from 0 to 32767, so the claim starts at 16384; lighter pulls are
                // still reported.
                var pull = motion.value / FullAxis;
                if (pull >= ClaimingDeflection)
                    Claim(motion.which);
                var isLeft = motion.Axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER;
                controllers.ReportTrigger(isLeft ? ControllerButton.LeftTrigger : ControllerButton.RightTrigger, pull);
                break;
        }
    }

    // A stick at rest trembles, and a spare controller's must not let go of the direction that the player holds on another.
    private Vector2 StrongestStick()
    {
        // Stays zero when no stick has moved yet or the last one is gone, which lets go of the
        // direction.
        var strongest = Vector2.Zero;
        foreach (var stick in sticks.Values)
        {
            if (stick.LengthSquared() > strongest.LengthSquared())
                strongest = stick;
        }

        return strongest;
    }
}
