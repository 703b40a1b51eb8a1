using System.Diagnostics.CodeAnalysis;
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;
using Marrowind.UI.Typing;

namespace Marrowind.UI;

/// <summary>
/// Makes the pieces that screens are laid out from, so that all look like one family. Positions are the centre of the piece, in design
/// units from its parent.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "A layout makes every piece the same way, whichever of them need input.")]
public sealed partial class Kit(ControlContext context, ScreenManager screen, TypingFocus typing)
{
    private const float HintBarHeight = 34;

    // In fifths of the window. The ends, which the stretching blurs, lie well outside it.
    private const float BandWidth = 8;

    private static readonly Vector2 BackPosition = new(-552, 300);
    private static readonly Vector2 TitleBox = new(700, 0);

    /// <summary>What a control that a screen makes for itself is given.</summary>
    public ControlContext Context => context;

    /// <summary>A root for a screen, switched off, that rises into view whenever it is switched on.</summary>
    public Node Screen(Scene scene, string name)
    {
        var root = scene.AddInterface(name, active: false);
        root.Add(new Entrance(Entrance.Rise));
        return root;
    }

    /// <summary>A hidden card over a dimmed screen, which takes all input while it shows.</summary>
    public DialogFrame Dialog(Scene scene, string name, Vector2 size, InterfaceOrder order = InterfaceOrder.Dialog) =>
        new(this, scene.AddInterface(name, order, active: false), size);

    /// <summary>A node that stays at an edge or a corner of the window, to hang things from.</summary>
    public Node Anchored(Node parent, AnchorPosition anchor)
    {
        var node = parent.AddChild(anchor.ToString());
        node.Add(new Anchor(screen, anchor) { ToEdge = true });
        return node;
    }

    public Card Card(Node parent, Vector2 position, Vector2 size)
    {
        var node = Place(parent, "Card", position);
        return node.Add(new Card(node.Add(new Blocker(context, size))));
    }

    /// <summary>A plain rounded shape: a badge, a rule, a recess.</summary>
    public Panel Plate(Node parent, Vector2 position, Vector2 size, Color color, float cornerRadius = Theme.ControlRadius) =>
        Place(parent, "Plate", position)
            .Add(new Panel { Size = size, Color = color, CornerRadius = Math.Min(cornerRadius, Math.Min(size.X, size.Y) / 2) });

    /// <summary>A strip of one colour from one side of the window to the other.</summary>
    public Panel Band(Node parent, float y, float height, Color color)
    {
        var band = Plate(parent, new Vector2(0, y), new Vector2(BandWidth, height), color, cornerRadius: 0);
        band.Node.Add(new ScaleToScreen(screen) { Horizontal = true });
        return band;
    }

    /// <summary>A text that wraps or shrinks to fit its box. Without a box it is aligned on the position itself.</summary>
    public Label Text(Node parent, string text, TextStyle style, Vector2 position, Vector2 box = default, Color? color = null) =>
        Place(parent, "Text", position).Add(new Label(text, style) { Size = box, Color = color ?? Theme.Text });

    public IconImage Icon(Node parent, Icon? icon, Vector2 position, float size, Color? color = null) =>
        Place(parent, "Icon", position).Add(new IconImage(icon, size) { Color = color ?? Theme.Text });

    /// <summary>A screen's heading in the top left of the design area, after a back button that Return presses too.</summary>
    public (Label Title, Button Back) Header(Node screenRoot, string title)
    {
        var back = IconButton(screenRoot, Icons.Back, BackPosition).OnReturn().WithoutNavigation();
        var position = BackPosition + new Vector2(Theme.ControlHeight + TitleBox.X / 2, 0);
        var label = Text(screenRoot, title, TextStyles.Title.Left(), position, TitleBox);
        label.Shadow = Theme.Shadow;
        return (label, back);
    }

    /// <summary>A line of key hints at a position.</summary>
    public HintBar Hints(Node parent, Vector2 position, HorizontalAlignment alignment, params ReadOnlySpan<Hint> hints)
    {
        var bar = Place(parent, "Key Hints", position).Add(new HintBar(typing, context.Navigation, alignment));
        bar.Show(hints);
        return bar;
    }

    /// <summary>A line of key hints along the bottom of the window.</summary>
    public HintBar Hints(Node screenRoot, params ReadOnlySpan<Hint> hints) =>
        Hints(Anchored(screenRoot, AnchorPosition.Bottom), new Vector2(0, HintBarHeight), HorizontalAlignment.Centre, hints);

    /// <summary>One key's picture that stays as it is, for a page of help. Call its <c>Show</c>.</summary>
    public KeyCap KeyCap(Node parent, Vector2 position) => Place(parent, "Key", position).Add(new KeyCap());

    private static Node Place(Node parent, string name, Vector2 position) => parent.AddChild(name, position.X, position.Y);
}
