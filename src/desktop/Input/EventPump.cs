/*
 * Empties SDL's event queue once a frame: DesktopHost calls Pump before it steps the engine, so
 * the step sees the input that has just arrived. Every event is offered to all the handlers in
 * turn, and each ignores the types that it doesn't know. Pointer positions leave here in pixels,
 * counted from the bottom left of the window, whatever units SDL gave them in. Closing the window
 * only sets IsClosed, which the host's loop checks before its next frame.
 */
using Marrowind.Desktop.Devices;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Marrowind.Desktop.Input;

/// <summary>Hands the system's events to the engine.</summary>
internal sealed unsafe class EventPump(SdlWindow window, InputState input, AppLifecycle lifecycle)
{
    /// <summary>In nanoseconds. No hand clicks again this soon, but under some window managers a very short click arrives twice.</summary>
    private const ulong EchoTime = 40_000_000;

    private readonly Gamepads gamepads = new(input.Controllers);
    /// <summary>
    /// The SDL timestamp, in nanoseconds, of the latest release of the left button.
    /// </summary>
    private ulong lastRelease;

    /// <summary>Whether the player has closed the window.</summary>
    public bool IsClosed { get; private set; }

    public void Pump()
    {
        // Asked anew each frame, before polling, so text input follows the focus of a text field
        // without being told.
        window.SetTextInput(input.Keyboard.IsTyping);
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            HandleWindow(e);
            HandleKeyboard(e);
            HandlePointers(e);
            gamepads.Handle(e);
        }
    }

    private void HandleWindow(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                IsClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.RefreshSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                lifecycle.ReportFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                lifecycle.ReportPause(true);
                break;
            // A minimised window may come back maximised, so either event ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                lifecycle.ReportPause(false);
                break;
        }
    }

    private void HandleKeyboard(in SDL_Event e)
    {
        if (e.Type is SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP)
            input.Keyboard.ReportKey(KeyCodes.ToKey(e.key.key), e.key.down);
        else if (e.Type == SDL_EventType.SDL_EVENT_TEXT_INPUT)
            input.Keyboard.ReportText(e.text.GetText() ?? "");
    }

    private void HandlePointers(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                ReportMouse(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                ReportMouse(e.button.x, e.button.y);
                // Comes after the position, so that the click lands where it was made even when no
                // motion led up to it.
                ReportButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Pointers.ReportWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                ReportFinger(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                ReportFinger(e.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                ReportFinger(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReportFinger(e.tfinger, TouchPhase.Canceled);
                break;
        }
    }

    /// <summary>
    /// SDL counts y downwards in window units. At density 2 in a window 720 pixels high, y = 100
    /// becomes 720 - 200 = 520.
    /// </summary>
    private void ReportMouse(float x, float y) =>
        input.Pointers.ReportMouse(new Vector2(x * window.PixelDensity, window.Size.Height - y * window.PixelDensity));

    /// <summary>
    /// Drops a press that follows the last release by less than EchoTime. After a release at 100
    /// ms, a press at 120 ms is dropped; its own release at 125 ms is still reported and restarts
    /// the count, so a press at 150 ms is dropped too and one at 170 ms passes.
    /// </summary>
    private void ReportButton(SDL_MouseButtonEvent button)
    {
        if (!button.down)
            lastRelease = button.timestamp;
        else if (button.timestamp - lastRelease < EchoTime)
            return;

        input.Pointers.ReportMouseButton(button.down);
    }

    private void ReportFinger(SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // A laptop's touchpad reports fingers too, but they aren't on the screen.
        if (SDL_GetTouchDeviceType(finger.touchID) is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
            or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE)
        {
            return;
        }

        // Never negative, so that no finger is taken for the mouse.
        var id = (long)finger.fingerID & long.MaxValue;
        // Finger positions are shares of the window from its top left, so they scale by its size
        // in pixels and need no density: (0.25, 0.25) in 1280 by 720 becomes (320, 540).
        input.Pointers.ReportTouch(id, new Vector2(finger.x, 1 - finger.y) * window.Size.ToVector(), phase);
    }
}
