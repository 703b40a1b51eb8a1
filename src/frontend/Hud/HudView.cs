using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.Hud;

/// <summary>The layout of what shows over a level in play: counters on the left, buttons on the right, and the field left clear.</summary>
internal sealed class HudView
{
    /// <summary>How far the row of counters and buttons reaches down from the top of the view.</summary>
    public const float RowDepth = Edge + Readout.Height;

    public const float Gap = 10;

    private const float Edge = 20;
    private const float RowY = -Edge - Readout.Height / 2;
    private const float KeyDrop = 36;
    private const float ReadoutWidth = 146;
    private const float FloppyWidth = 96;

    public HudView(Kit kit, Node root)
    {
        var left = kit.Anchored(root, AnchorPosition.TopLeft);
        Time = new Readout(kit, left, Icons.Clock, Theme.Text, Slot(0, ReadoutWidth), ReadoutWidth);
        Shardlets = new Readout(kit, left, Icons.Shardlet, Theme.Crystal, Slot(1, ReadoutWidth), ReadoutWidth);
        Floppies = new Readout(kit, left, Icons.Bomb, Theme.Danger, Slot(2, FloppyWidth), FloppyWidth);
        Floppies.Node.Active = false;

        Actions = kit.Anchored(root, AnchorPosition.TopRight).AddChild("Actions");
        var x = -Edge;
        GiveUp = Keyed(kit, SmallButton(kit, Icons.Flag, Next(Readout.Height)), InputAction.Return);
        Help = Keyed(kit, SmallButton(kit, Icons.Help, Next(Readout.Height)), InputAction.Pick);
        BulletTime = new AllowanceButton(kit, Actions, Icons.Hourglass, Next(AllowanceButton.Width));
        Save = new AllowanceButton(kit, Actions, Icons.Save, Next(AllowanceButton.Width));
        Keyed(kit, BulletTime.Button, InputAction.SwitchTabRight);
        Keyed(kit, Save.Button, InputAction.SwitchTabLeft);

        var top = kit.Anchored(root, AnchorPosition.Top);
        Notification = Banner(kit, top, TextStyles.Heading, -210);
        // In the row of the counters, between them and the buttons, where it hides no cell of a room seen whole.
        LevelName = Banner(kit, top, TextStyles.Title with { ColorTags = true }, RowY);
        Hints = kit.Hints(root, Hint.Move(), Hint.Confirm("Hold and steer to act in place")).Node;
        DropHint = kit.Hints(root, Hint.Confirm("Hold, standing still, to drop a floppy")).Node;
        DropHint.Active = false;
        Controls = ControlsHelp.Build(kit, root);

        static Vector2 Slot(int index, float width) => new(Edge + index * (ReadoutWidth + Gap) + width / 2, RowY);

        Vector2 Next(float width)
        {
            x -= width + Gap;
            return new Vector2(x + Gap + width / 2, RowY);
        }
    }

    public Readout Time { get; }

    /// <summary>The room between the counters, the floppies' among them, and the buttons, kept in the middle.</summary>
    public static Vector2 TitleBox(float viewWidth)
    {
        const float Counters = Edge + 2 * (ReadoutWidth + Gap) + FloppyWidth;
        const float Buttons = Edge + 2 * (Readout.Height + Gap) + 2 * AllowanceButton.Width + Gap;
        return new Vector2(Math.Max(0, viewWidth - 2 * (Math.Max(Counters, Buttons) + Gap)), Readout.Height);
    }

    public Readout Shardlets { get; }

    public Readout Floppies { get; }

    /// <summary>All the buttons that only make sense while the hero is steered.</summary>
    public Node Actions { get; }

    public Button GiveUp { get; }

    public Button Help { get; }

    public AllowanceButton Save { get; }

    public AllowanceButton BulletTime { get; }

    public Label Notification { get; }

    public Label LevelName { get; }

    public Node Hints { get; }

    /// <summary>Shown while the hero carries a floppy: no level can teach that control.</summary>
    public Node DropHint { get; }

    public Node Controls { get; }

    private static Label Banner(Kit kit, Node parent, TextStyle style, float y)
    {
        var label = kit.Text(parent, "", style, new Vector2(0, y), new Vector2(1100, 0), Color.White.WithAlpha(0));
        label.Shadow = Theme.Night;
        return label;
    }

    private Button SmallButton(Kit kit, Icon icon, Vector2 position) =>
        kit.IconButton(Actions, icon, position, Readout.Height, ButtonStyle.Glass).WithoutNavigation();

    private Button Keyed(Kit kit, Button button, InputAction action)
    {
        kit.Hints(Actions, button.Node.Position.AsVector2() - new Vector2(0, KeyDrop), HorizontalAlignment.Centre, new Hint(action, ""));
        return button.OnAction(action);
    }
}
