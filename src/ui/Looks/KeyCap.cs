/*
 * Draws a key as a cap with either a name or a symbol on it, all on one node. Show looks up the
 * binding of an action, has Describe turn it into a text and an icon, and fits the cap to them.
 * The graphics are made in OnCreate, so the component must be on a node before Show is called, and
 * Width holds good after that call; HintBar relies on this order to line keys up.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;

namespace Marrowind.UI.Looks;

/// <summary>The picture of one key, or of one button of a controller.</summary>
public sealed class KeyCap : Component
{
    private const float Height = 28;
    private const float Padding = 9;
    private const float IconSize = 22;

    private Panel cap = null!;
    private Label name = null!;
    private IconImage symbol = null!;

    public float Width => cap.Size.X;

    /// <summary>Shows the first key of an action, or its button.</summary>
    public KeyCap Show(InputAction action, bool onController)
    {
        var binding = ActionBinding.Of(action);
        // On the keyboard an action needs at least one bound key, as the first is taken unchecked.
        var (text, icon) = onController ? Describe(binding.Button) : Describe(binding.Keys[0]);
        return Show(text, icon, isRound: onController);
    }

    /// <summary>Shows any key by its name.</summary>
    public KeyCap Show(string text, Icon? icon = null, bool isRound = false)
    {
        (name.Text, symbol.Icon) = (text, icon);
        // A name 24 wide gives a cap of 42, while one up to 10 wide keeps the square of 28. The
        // symbol is not measured, as its 22 fit into that square.
        cap.Size = new Vector2(Math.Max(Height, name.ContentSize.X + 2 * Padding), Height);
        // Half the height makes a square cap a circle and a wider one a pill.
        cap.CornerRadius = isRound ? Height / 2 : Height / 4;
        return this;
    }

    protected override void OnCreate()
    {
        cap = Node.Add(new Panel
        {
            Color = Theme.ControlTop,
            BottomColor = Theme.RowBottom,
            BorderWidth = 1.2f,
            BorderColor = Color.Lerp(Theme.ControlTop, Theme.TextMuted, 0.4f),
        });
        name = Node.Add(new Label("", TextStyles.Caption.Sized(15)) { Color = Theme.Text });
        symbol = Node.Add(new IconImage(null, IconSize) { Color = Theme.Text });
    }

    /// <summary>
    /// Up gets the Arrows picture and not one of its own direction, in line with Hint, where MoveUp
    /// stands for all four. Keys without a case show their enum name.
    /// </summary>
    private static (string Text, Icon? Icon) Describe(Key key) => key switch
    {
        Key.Up => ("", Icons.Arrows),
        Key.Down => ("", Icons.Down),
        Key.Left => ("", Icons.Left),
        Key.Right => ("", Icons.Right),
        Key.Escape => ("Esc", null),
        _ => (key.ToString(), null),
    };

    /// <summary>
    /// A button without a case shows the direction pad, so a newly bound one needs its own to be
    /// told apart.
    /// </summary>
    private static (string Text, Icon? Icon) Describe(ControllerButton button) => button switch
    {
        ControllerButton.South => ("", Icons.ButtonSouth),
        ControllerButton.East => ("", Icons.ButtonEast),
        ControllerButton.West => ("", Icons.ButtonWest),
        ControllerButton.North => ("", Icons.ButtonNorth),
        ControllerButton.LeftShoulder => ("LB", null),
        ControllerButton.RightShoulder => ("RB", null),
        ControllerButton.LeftTrigger => ("LT", null),
        ControllerButton.RightTrigger => ("RT", null),
        ControllerButton.PadLeft => ("", Icons.Left),
        ControllerButton.PadRight => ("", Icons.Right),
        ControllerButton.PadDown => ("", Icons.Down),
        _ => ("", Icons.DirectionPad),
    };
}
