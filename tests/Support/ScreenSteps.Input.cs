using Marrowind.Platform.Input;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;
using Marrowind.UI.Widgets;

namespace Marrowind.Tests.Support;

public sealed partial class ScreenSteps
{
    private const long Finger = 1;

    private static readonly (ControllerButton Button, Key Key, Vector2 Direction)[] Moves =
    [
        (ControllerButton.PadUp, Key.Up, Vector2.UnitY),
        (ControllerButton.PadDown, Key.Down, -Vector2.UnitY),
        (ControllerButton.PadLeft, Key.Left, -Vector2.UnitX),
        (ControllerButton.PadRight, Key.Right, Vector2.UnitX),
    ];

    /// <summary>Clicks a control, or an option of an open drop-down list, with the mouse.</summary>
    public ScreenSteps Click(string name, int index = 0) => ClickAt(Aim(name, index));

    public ScreenSteps ClickAt(Vector2 pixel) => Drag(pixel, pixel);

    /// <summary>Presses the mouse button at one pixel and lets it go at another.</summary>
    public ScreenSteps Drag(Vector2 from, Vector2 to)
    {
        Input.Pointers.ReportMouse(from);
        Input.Pointers.ReportMouseButton(down: true);
        host.Step();
        Input.Pointers.ReportMouse(to);
        Input.Pointers.ReportMouseButton(down: false);
        return Wait();
    }

    /// <summary>Taps a control with a finger.</summary>
    public ScreenSteps Tap(string name, int index = 0)
    {
        var pixel = Aim(name, index);
        Input.Pointers.ReportTouch(Finger, pixel, TouchPhase.Began);
        host.Step();
        Input.Pointers.ReportTouch(Finger, pixel, TouchPhase.Ended);
        return Wait();
    }

    /// <summary>Clicks a slider's track at a value.</summary>
    public ScreenSteps Slide(string name, float value)
    {
        var slider = Assert.IsType<Slider>(Find(name));
        return ClickAt(PixelOf(slider.Node, new Vector2(float.Lerp(slider.TrackStart, slider.TrackEnd, value), 0)));
    }

    /// <summary>Presses a key and lets it go, with others held meanwhile.</summary>
    public ScreenSteps Press(Key key, params Key[] held)
    {
        Key[] keys = [.. held, key];
        Array.ForEach(keys, each => Input.Keyboard.ReportKey(each, down: true));
        host.Step();
        Array.ForEach(keys, each => Input.Keyboard.ReportKey(each, down: false));
        return Wait();
    }

    public ScreenSteps Press(ControllerButton button)
    {
        Input.Controllers.ReportButton(button, down: true);
        host.Step();
        Input.Controllers.ReportButton(button, down: false);
        return Wait();
    }

    /// <summary>Types into the field that has the focus.</summary>
    public ScreenSteps Type(string text)
    {
        Assert.True(Input.Keyboard.IsTyping, "No text field has the focus.");
        Input.Keyboard.ReportText(text);
        return Wait();
    }

    /// <summary>Replaces the whole text of the field that has the focus, and accepts it.</summary>
    public ScreenSteps Enter(string text) => Press(Key.A, Key.LeftControl).Press(Key.Backspace).Type(text).Press(Key.Enter);

    /// <summary>Clicks yes or no in the message dialog; a plain message has only the one answer.</summary>
    public ScreenSteps Answer(bool yes = true)
    {
        Assert.True(Message is not null, $"No message is showing, only: {string.Join(" | ", Texts)}");
        return Click(yes ? "check" : "close");
    }

    /// <summary>Moves the selection to a control by the shortest way, with the d-pad or the arrow keys.</summary>
    public ScreenSteps NavigateTo(string name, bool byKeyboard = false) => NavigateTo(Find(name), byKeyboard);

    /// <inheritdoc cref="NavigateTo(string, bool)"/>
    public ScreenSteps NavigateTo(Control control, bool byKeyboard = false)
    {
        var name = NamesOf(control).First();
        var goal = control.Focus ?? throw new InvalidOperationException($"\"{name}\" takes no part in navigation.");
        if (Navigation.Selection is null)
            Move(0);
        foreach (var move in Route(Navigation.Selection, goal) ?? throw new InvalidOperationException($"No moves lead to \"{name}\"."))
            Move(move);
        Assert.Same(goal, Navigation.Selection);
        return this;

        void Move(int move) => _ = byKeyboard ? Press(Moves[move].Key) : Press(Moves[move].Button);
    }

    /// <summary>Navigates to a control and confirms it, with a controller or the keyboard.</summary>
    public ScreenSteps Choose(string name, bool byKeyboard = false) =>
        byKeyboard ? NavigateTo(name, byKeyboard).Press(Key.Enter) : NavigateTo(name).Press(ControllerButton.South);

    private ScreenSteps Wait()
    {
        host.Step();
        return this;
    }

    private Vector2 Aim(string name, int index)
    {
        var control = Find(name, index);
        var node = control is DropDownList ? control.Node.FindAll<Label>().First(label => label.Text == name).Node : control.Node;
        var pixel = PixelOf(node);
        var window = host.Window.Size;
        Assert.True(pixel.X >= 0 && pixel.Y >= 0 && pixel.X <= window.Width && pixel.Y <= window.Height, $"\"{name}\" is off the screen.");
        return pixel;
    }

    private int[]? Route(IInputFocus? start, IInputFocus goal)
    {
        if (start is null)
            return null;

        var routes = new Dictionary<IInputFocus, int[]> { [start] = [] };
        var open = new Queue<IInputFocus>([start]);
        while (open.TryDequeue(out var from))
        {
            foreach (var (move, (_, _, direction)) in Moves.Index())
            {
                var isKept = from switch
                {
                    UIButton button => button.HoldsTowards?.Invoke(direction) ?? false,
                    ISteerable => direction.X != 0,
                    _ => false,
                };
                if (!isKept && Navigation.FindNeighbour(from, direction) is { } to && routes.TryAdd(to, [.. routes[from], move]))
                    open.Enqueue(to);
            }
        }

        return routes.GetValueOrDefault(goal);
    }
}
