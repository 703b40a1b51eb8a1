using Marrowind.Platform.Input;

namespace Marrowind.Tests.Support;

// Raw input, as a device would report it. Positions are pixels from the bottom left.
public sealed partial class TestGame
{
    /// <summary>Taps the keys, one after another.</summary>
    public TestGame Press(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            Hold(key, frames: 1);
        return this;
    }

    /// <summary>Taps the controller's buttons, one after another.</summary>
    public TestGame Press(params ReadOnlySpan<ControllerButton> buttons)
    {
        foreach (var button in buttons)
            Hold(button, frames: 1);
        return this;
    }

    public TestGame Hold(Key key, int frames) => DownAndUp(down => Engine.Input.Keyboard.ReportKey(key, down), frames);

    public TestGame Hold(ControllerButton button, int frames) =>
        DownAndUp(down => Engine.Input.Controllers.ReportButton(button, down), frames);

    /// <summary>Taps a key while a modifier is held.</summary>
    public TestGame PressWith(Key modifier, Key key)
    {
        Engine.Input.Keyboard.ReportKey(modifier, down: true);
        Press(key);
        Engine.Input.Keyboard.ReportKey(modifier, down: false);
        return this;
    }

    public TestGame ClickAt(Vector2 pixel)
    {
        Engine.Input.Pointers.ReportMouse(pixel);
        return Frames().DownAndUp(Engine.Input.Pointers.ReportMouseButton, frames: 1);
    }

    /// <summary>Puts a finger down for some frames and lifts it.</summary>
    public TestGame TouchAt(Vector2 pixel, int frames = 1, long finger = 1) =>
        DownAndUp(down => Engine.Input.Pointers.ReportTouch(finger, pixel, down ? TouchPhase.Began : TouchPhase.Ended), frames);

    private TestGame DownAndUp(Action<bool> report, int frames)
    {
        report(true);
        Frames(frames);
        report(false);
        return Frames();
    }
}
