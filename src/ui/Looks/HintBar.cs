using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Navigation;
using Marrowind.UI.Typing;

namespace Marrowind.UI.Looks;

/// <summary>
/// A line of the keys that work here. It turns into a controller's buttons when one is used, tells of a text field's own keys while
/// that has the focus, and steps back while a dialog covers it.
/// </summary>
public sealed class HintBar(TypingFocus typing, ButtonInputManager navigation, HorizontalAlignment alignment) : Component
{
    private const float KeyGap = 5;
    private const float TextGap = 9;
    private const float HintGap = 26;
    private const float PillHeight = 42;

    private static readonly Hint[] KeyboardTyping = [Hint.Confirm("Accept"), Hint.Return("Stop typing")];

    private static readonly Hint[] ControllerTyping =
        [Hint.Move("Letters"), new(InputAction.Fill, "Delete"), new(InputAction.Pick, "Paste"), .. KeyboardTyping];

    private Hint[] hints = [];
    private Node? line;
    private (bool OnController, bool IsTyping) shown;

    private (bool OnController, bool IsTyping) Situation => (typing.Input.Actions.LastCameFromController, typing.Field is not null);

    public void Show(params ReadOnlySpan<Hint> value)
    {
        if (value.SequenceEqual(hints))
            return;

        hints = value.ToArray();
        Rebuild();
    }

    protected override void OnEnable() => Scheduler.EveryLateFrame(WhileActive, () =>
    {
        if (shown != Situation)
            Rebuild();
        line?.Active = navigation.Admits(Node);
    });

    private void Rebuild()
    {
        shown = Situation;
        line?.Destroy();
        line = Node.AddChild("Hints");
        var pill = line.AddChild("Pill").Add(new Panel { Color = Theme.Scrim, CornerRadius = PillHeight / 2 });
        var x = -HintGap;
        foreach (var hint in !shown.IsTyping ? hints : shown.OnController ? ControllerTyping : KeyboardTyping)
        {
            x = AddKey(line, hint.Action, x + HintGap);
            if (hint.Second is { } second)
                x = AddKey(line, second, x + KeyGap);
            if (hint.Text.Length == 0)
                continue;

            var label = new Label(hint.Text, TextStyles.Caption.Left()) { Color = Theme.TextMuted };
            x += TextGap + line.AddChild("Text", x + TextGap, 0).Add(label).ContentSize.X;
        }

        // Without something dark behind them the hints are lost over a level. A bare key is its own backing.
        pill.Enabled = Array.Exists(hints, hint => hint.Text.Length > 0) || shown.IsTyping;
        (pill.Size, pill.Node.Position) = (new Vector2(x + PillHeight, PillHeight), new Vector3(x / 2, 0, 0));
        var shift = alignment switch { HorizontalAlignment.Left => 0, HorizontalAlignment.Right => x, _ => x / 2 };
        line.Position = new Vector3(-shift, 0, 0);
    }

    /// <summary>Answers where the key ends.</summary>
    private float AddKey(Node parent, InputAction action, float left)
    {
        var key = parent.AddChild("Key").Add(new KeyCap()).Show(action, shown.OnController);
        key.Node.Position = new Vector3(left + key.Width / 2, 0, 0);
        return left + key.Width;
    }
}
