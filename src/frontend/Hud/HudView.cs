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
    /// <summary>
    /// How far the bar that the counters, the buttons with their keys, the title, the messages and the hints stand on reaches down
    /// from the top of the view. The field is seen below it, so none of them ever covers a cell.
    /// </summary>
    public const float BarDepth = Edge + Readout.Height / 2 + KeyDrop + KeyHalfHeight + Gap;

    public const float Gap = 10;

    private const float Edge = 20;
    private const float RowY = -Edge - Readout.Height / 2;
    private const float KeyDrop = 36;
    private const float KeyHalfHeight = 14;
    private const float BarEdgeWidth = 1.5f;
    private const float ReadoutWidth = 146;
    private const float FloppyWidth = 96;

    private static readonly Color SlowMotionTint = Theme.Crystal.WithAlpha(0.3f);

    public HudView(Kit kit, Node root)
    {
        // First, so that they lie under everything else.
        var top = kit.Anchored(root, AnchorPosition.Top);
        var bar = top.AddChild("Bar");
        kit.Band(bar, -BarDepth / 2, BarDepth, Theme.Night);
        kit.Band(bar, -BarDepth, BarEdgeWidth, Theme.Edge);

        // The hints stand on the bar too, under the counters, level with the buttons' keys.
        var left = kit.Anchored(root, AnchorPosition.TopLeft);
        Hints = BarHints(kit, left, Hint.Move(), Hint.Confirm("Hold and steer to act in place"));
        DropHint = BarHints(kit, left, Hint.Confirm("Hold, standing still, to drop a floppy"));
        DropHint.Active = false;
        SlowMotion = SlowMotionFrame(kit, root);
        Time = new Readout(kit, left, Icons.Clock, Theme.Text, Slot(0, ReadoutWidth), ReadoutWidth);
        Shardlets = new Readout(kit, left, Icons.Shardlet, Theme.Crystal, Slot(1, ReadoutWidth), ReadoutWidth);
        Floppies = new Readout(kit, left, Icons.Bomb, Theme.Danger, Slot(2, FloppyWidth), FloppyWidth);
        Floppies.Node.Active = false;

        Actions = kit.Anchored(root, AnchorPosition.TopRight).AddChild("Actions");
        var x = -Edge;
        GiveUp = SmallButton(kit, Icons.Flag, Next(Readout.Height));
        Keyed(kit, GiveUp, InputAction.Return, "");
        Help = SmallButton(kit, Icons.Help, Next(Readout.Height));
        Keyed(kit, Help, InputAction.Pick, "");
        BulletTime = new AllowanceButton(kit, Actions, Icons.Hourglass, Next(AllowanceButton.Width));
        Save = new AllowanceButton(kit, Actions, Icons.Save, Next(AllowanceButton.Width));
        BulletTimeKey = Keyed(kit, BulletTime.Button, InputAction.SwitchTabRight, "");
        BulletTimeStop = KeyHint(kit, BulletTime.Button, InputAction.SwitchTabRight, "Stop");
        BulletTimeStop.Active = false;
        Keyed(kit, Save.Button, InputAction.SwitchTabLeft, "");

        // On the bar, between the counters and the buttons: a message takes the title's place.
        LevelName = Banner(kit, top, TextStyles.Title with { ColorTags = true });
        Notification = Banner(kit, top, TextStyles.Heading);
        Controls = ControlsHelp.Build(kit, root);

        static Vector2 Slot(int index, float width) => new(Edge + index * (ReadoutWidth + Gap) + width / 2, RowY);

        Vector2 Next(float width)
        {
            x -= width + Gap;
            return new Vector2(x + Gap + width / 2, RowY);
        }
    }

    public Readout Time { get; }

    /// <summary>A glow around the edges of the board while bullet time runs.</summary>
    public Node SlowMotion { get; }

    /// <summary>The bullet-time button's key, and the same key saying that it stops what runs.</summary>
    public Node BulletTimeKey { get; }

    public Node BulletTimeStop { get; }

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

    private static Label Banner(Kit kit, Node parent, TextStyle style)
    {
        var label = kit.Text(parent, "", style, new Vector2(0, RowY), TitleBox(InterfaceLayer.DesignSize.X), Color.White.WithAlpha(0));
        label.Shadow = Theme.Night;
        return label;
    }

    private static Node BarHints(Kit kit, Node left, params ReadOnlySpan<Hint> hints) =>
        kit.Hints(left, new Vector2(Edge, RowY - KeyDrop), HorizontalAlignment.Left, hints).Node;

    private Button SmallButton(Kit kit, Icon icon, Vector2 position) =>
        kit.IconButton(Actions, icon, position, Readout.Height, ButtonStyle.Glass).WithoutNavigation();

    private static Node SlowMotionFrame(Kit kit, Node root)
    {
        // Each side is a strip beyond its edge whose soft edge reaches into the view: full at the edge, gone at the reach.
        const float Reach = 190;
        const float Beyond = 2000;
        var frame = root.AddChild("Slow Motion", active: false);
        foreach (var (anchor, inwards) in new[]
        {
            (AnchorPosition.Left, Vector2.UnitX), (AnchorPosition.Right, -Vector2.UnitX),
            (AnchorPosition.Top, -Vector2.UnitY), (AnchorPosition.Bottom, Vector2.UnitY),
        })
        {
            var place = inwards * (Reach / 2 - Beyond);
            var edge = kit.Plate(kit.Anchored(frame, anchor), place, new Vector2(2 * Beyond), SlowMotionTint, cornerRadius: 0);
            edge.Softness = Reach;
        }

        return frame;
    }

    private Node KeyHint(Kit kit, Button button, InputAction action, string text) =>
        kit.Hints(Actions, button.Node.Position.AsVector2() - new Vector2(0, KeyDrop), HorizontalAlignment.Centre, new Hint(action, text)).Node;

    private Node Keyed(Kit kit, Button button, InputAction action, string text)
    {
        button.OnAction(action);
        return KeyHint(kit, button, action, text);
    }
}
