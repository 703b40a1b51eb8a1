/*
 * Lays out the editor's screen in one pass of the constructor and exposes the buttons, labels and
 * empty nodes for others to fill and wire. Positions are offsets from the anchored corner or side,
 * so they are negative when going down from the top or left from the right edge. The top right row
 * is built from the right inwards, with rowEnd carrying the free edge from one AddAction call to
 * the next, so the order of those calls is the layout. Root and RowFocus start inactive, and
 * nothing here turns them on.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;

namespace Marrowind.Editor.Views;

/// <summary>The layout around a level being edited: what is done with the level on top, the tools on the left, the palette below.</summary>
public sealed class EditorHud
{
    private const float Edge = 16;
    private const float Gap = 8;
    private const float ButtonSize = 52;
    /// <summary>
    /// The centre line of the top row: -16 - 26 = -42, so its buttons reach from -16 down to -68.
    /// </summary>
    private const float RowY = -Edge - ButtonSize / 2;
    private const float NameWidth = 250;
    private const float MapFrame = 8;
    private const float ToolPitch = 84;
    private const float PaletteY = 52;
    private const float NotificationY = -160;
    private const float RowHintDrop = 34;

    private static readonly Vector2 ToolSize = new(82, 76);

    private readonly Kit kit;
    private readonly ActionMap actions;
    private readonly Node topRight;
    /// <summary>
    /// The right edge of the next button in the top right row. Each AddAction moves it left, and
    /// the guard behind the row needs its final value.
    /// </summary>
    private float rowEnd = -Edge;

    public EditorHud(Kit kit, Scene scene, ActionMap actions)
    {
        (this.kit, this.actions) = (kit, actions);
        Root = scene.AddInterface("Editor HUD", active: false);

        var topLeft = kit.Anchored(Root, AnchorPosition.TopLeft);
        Return = kit.IconButton(topLeft, Icons.Back, new Vector2(Edge + ButtonSize / 2, RowY), ButtonSize).WithoutNavigation().OnReturn();
        var nameCard = kit.Card(topLeft, new Vector2(Edge + ButtonSize + Gap + NameWidth / 2, RowY), new Vector2(NameWidth, ButtonSize));
        // The text is 198 wide and centred at -8, so it ends at 91 and stays clear of the unsaved
        // mark, which begins at 100.
        LevelName = kit.Text(nameCard.Node, "", TextStyles.Button.Left(), new Vector2(-8, 0), new Vector2(NameWidth - 52, 0));
        UnsavedMark = kit.Plate(nameCard.Node, new Vector2(NameWidth / 2 - 20, 0), new Vector2(10), Theme.Gold).Node;

        var mapSize = OverviewMap.Size + new Vector2(2 * MapFrame);
        // The name card ends at 326 and the map's plate starts one gap later, at 334. A change to
        // any width on the left has to go into this sum too.
        var mapPosition = new Vector2(Edge + ButtonSize + NameWidth + 2 * Gap + mapSize.X / 2, -Edge - mapSize.Y / 2);
        var mapPlate = kit.Plate(topLeft, mapPosition, mapSize, Theme.CardTop);
        (mapPlate.BorderWidth, mapPlate.BorderColor) = (1.5f, Theme.Edge);
        // Sized to the whole plate, so that the 8 units of frame around the map keep clicks off
        // the field as well.
        mapPlate.Node.Add(new Blocker(kit.Context, mapSize));
        Map = mapPlate.Node.AddChild("Map");

        topRight = kit.Anchored(Root, AnchorPosition.TopRight);
        Test = AddAction("TEST", Icons.Play, 120, ButtonStyle.Primary);
        Save = AddAction("SAVE", Icons.Save, 120);
        Configure = AddAction("SETUP", Icons.Options, 132);
        Upload = AddAction("UPLOAD", Icons.Upload, 154);
        Remove = AddAction("", Icons.Trash, ButtonSize, ButtonStyle.Danger);
        Info = AddAction("", Icons.Help, ButtonSize);
        // Must follow the last AddAction. By then rowEnd is -694, one gap past INFO's left edge at
        // -686, so the guard spans the whole row and everything above it, down to -76.
        Guard(topRight, new Vector2(rowEnd, RowY - ButtonSize / 2 - Gap), Vector2.Zero);
        // The reverse of the order in which the right-hand buttons were added, because that row
        // grows leftwards. A new button has to be entered here by hand, at its place on the
        // screen.
        TopButtons = [Return, Info, Remove, Upload, Configure, Save, Test];
        RowFocus = topRight.AddChild("Row Focus");
        RowFocus.Active = false;
        kit.Hints(
            RowFocus, new Vector2(-Edge, RowY - ButtonSize / 2 - RowHintDrop), HorizontalAlignment.Right,
            Hint.Move("Choose"), Hint.Confirm("Press"), Hint.Return("Back to the level"));

        var left = kit.Anchored(Root, AnchorPosition.Left);
        Fill = AddTool(left, 1, "FILL", Icons.Fill, InputAction.Fill);
        Pick = AddTool(left, 0, "PICK", Icons.Pick, InputAction.Pick);
        Variant = AddTool(left, -1, "VARIANT", Icons.Variant, InputAction.SwitchVariantUp);
        // Three tools 76 high at a pitch of 84 fill -122 to 122. The guard runs from -126 to 126
        // and from the screen's edge to 114, so it also closes the gaps of 8 between them.
        Guard(left, new Vector2(0, -1.5f * ToolPitch), new Vector2(ToolSize.X + 2 * Edge, 1.5f * ToolPitch));

        Palette = kit.Anchored(Root, AnchorPosition.Bottom).AddChild("Palette", 0, PaletteY);
        Notification = kit.Anchored(Root, AnchorPosition.Top).AddChild("Notification", 0, NotificationY);
    }

    public Node Root { get; }

    public Label LevelName { get; }

    public Node UnsavedMark { get; }

    public Node Map { get; }

    public Node Palette { get; }

    public Node Notification { get; }

    public Button Return { get; }

    public Button Test { get; }

    public Button Save { get; }

    public Button Configure { get; }

    public Button Upload { get; }

    public Button Remove { get; }

    public Button Info { get; }

    /// <summary>The buttons along the top, from left to right.</summary>
    public IReadOnlyList<Button> TopButtons { get; }

    /// <summary>What shows only while the keys or a controller are among the buttons along the top.</summary>
    public Node RowFocus { get; }

    public Button Fill { get; }

    public Button Pick { get; }

    public Button Variant { get; }

    // A click that just misses a button must not put a block behind it.
    private void Guard(Node parent, Vector2 min, Vector2 max) =>
        parent.AddChild("Guard", new Vector3((min + max) / 2, 0)).Add(new Blocker(kit.Context, max - min));

    /// <summary>
    /// Places a button against rowEnd and moves rowEnd past it. TEST, 120 wide, is centred at -16 -
    /// 60 = -76 and leaves rowEnd at -16 - 128 = -144, where SAVE then ends.
    /// </summary>
    private Button AddAction(string text, Icon icon, float width, ButtonStyle style = ButtonStyle.Normal)
    {
        var position = new Vector2(rowEnd - width / 2, RowY);
        rowEnd -= width + Gap;
        return kit.Button(topRight, text, icon, position, new Vector2(width, ButtonSize), style).WithoutNavigation();
    }

    /// <summary>
    /// Row 0 is the middle of the left side and row 1 the one above it. The button itself gets no
    /// text or icon, since both are set on its face by hand to leave the upper right corner for the
    /// key.
    /// </summary>
    private Button AddTool(Node parent, int row, string text, Icon icon, InputAction action)
    {
        var button = kit.Button(parent, "", null, new Vector2(Edge + ToolSize.X / 2, row * ToolPitch), ToolSize).WithoutNavigation();
        var face = button.Face;
        face.Inked(kit.Text(face.Content, text, TextStyles.Button.Sized(16), new Vector2(0, -22)));
        face.Inked(kit.Icon(face.Content, icon, new Vector2(0, 10), 32));
        face.Content.AddChild("Key", ToolSize.X / 2 - 2, ToolSize.Y / 2 - 16).Add(new ActionKey(actions, action));
        return button;
    }
}
