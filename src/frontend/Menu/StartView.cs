/*
 * Builds the whole start panel in its constructor and exposes the buttons, to which MainMenu
 * attaches their actions. The tiles for the editor and for entering a code also get a padlock, and
 * both padlocks are kept in one list. MainMenu passes the gate's state to ShowGate at each menu
 * change, which switches the padlocks together. AddMakerButton stands apart from the constructor
 * because its button is optional, and it hangs on the Group made there.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Tilesets;
using Marrowind.Data;
using Marrowind.Frontend.Presentation;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.Menu;

/// <summary>The layout of the start panel: the title, the play button, and a row of tiles for everything else.</summary>
public sealed class StartView
{
    private const float TilePitch = 162;
    private const float TileY = -222;
    private const float CornerInset = 52;

    private static readonly Vector2 TileSize = new(146, 104);

    private readonly Kit kit;
    private readonly List<IconImage> gateLocks = [];

    /// <summary>
    /// The kit field and Group have to be set before the first AddTile call, which uses both.
    /// </summary>
    public StartView(Kit kit, Scene scene, Skin skin, Main main)
    {
        this.kit = kit;
        Root = kit.Screen(scene, "Start");
        Group = Root.AddChild("Group");
        Group.AddChild("Title", 0, 178).Add(new TitleView(kit, skin));

        Play = kit.Button(Group, "PLAY", Icons.Play, new Vector2(0, -96), new Vector2(340, 84), ButtonStyle.Primary).SelectedFirst();
        Collections = AddTile(-3, "COLLECTIONS", Icons.Collections);
        Editor = Gated(AddTile(-2, "EDITOR", Icons.Pencil));
        DownloadCode = Gated(AddTile(-1, "ENTER CODE", Icons.Download));
        Options = AddTile(0, "OPTIONS", Icons.Options);
        Skins = AddTile(1, "SKINS", Icons.Palette);
        Achievements = AddTile(2, "ACHIEVEMENTS", Icons.Trophy);
        Credits = AddTile(3, "CREDITS", Icons.Info);

        var topRight = kit.Anchored(Group, AnchorPosition.TopRight);
        // The single number fills both coordinates, so the button sits 52 units left of the corner
        // and 52 below it.
        Exit = kit.IconButton(topRight, Icons.Minimise, new Vector2(-CornerInset), style: ButtonStyle.Glass);

        var bottomRight = kit.Anchored(Group, AnchorPosition.BottomRight);
        var version = kit.Text(bottomRight, $"v{GameInfo.Version}", TextStyles.Caption.Right(), new Vector2(-24, 34));
        version.Color = version.Color.WithAlpha(0.55f);
        version.Node.Add(new SetTextColor(main, version));
        version.Node.Add(new FadeTextOnTimeout(kit.Context.Navigation, version));
        kit.Hints(Group, Hint.Move(), Hint.Confirm());
    }

    public Node Root { get; }

    /// <summary>Everything on the panel, for fading as one.</summary>
    public Node Group { get; }

    public Button Play { get; }

    public Button Collections { get; }

    public Button Editor { get; }

    public Button DownloadCode { get; }

    public Button Skins { get; }

    public Button Achievements { get; }

    public Button Options { get; }

    public Button Credits { get; }

    public Button Exit { get; }

    /// <summary>Adds the button for the maker's web page, which an installation without that address goes without.</summary>
    public Button AddMakerButton() => kit.IconButton(
        kit.Anchored(Group, AnchorPosition.TopLeft), Icons.Globe, new Vector2(CornerInset, -CornerInset), style: ButtonStyle.Glass);

    /// <summary>
    /// Changes only what is seen: the tiles can still be pressed, and MainMenu asks the gate again
    /// at the press.
    /// </summary>
    public void ShowGate(bool isOpen) => gateLocks.ForEach(padlock => padlock.Enabled = !isOpen);

    /// <summary>
    /// Places count from the middle tile: -3 lands at x = -3 * 162 = -486. The pitch of 162 against
    /// a width of 146 leaves 16 units between neighbours.
    /// </summary>
    private Button AddTile(int place, string text, Icon icon)
    {
        // The button gets no text or icon of its own, because the label and the icon are stacked
        // by hand below.
        var tile = kit.Button(Group, "", null, new Vector2(place * TilePitch, TileY), TileSize);
        var face = tile.Face;
        face.Inked(kit.Text(face.Content, text, TextStyles.Button.Sized(20), new Vector2(0, -28), new Vector2(TileSize.X - 16, 0)));
        face.Inked(kit.Icon(face.Content, icon, new Vector2(0, 14), 40));
        return tile;
    }

    /// <summary>
    /// Hands back the same tile, so that it can wrap AddTile. The padlock's centre lies 19 units in
    /// from the top right corner, at (73 - 19, 52 - 19) = (54, 33).
    /// </summary>
    private Button Gated(Button tile)
    {
        gateLocks.Add(tile.Face.Inked(kit.Icon(tile.Face.Content, Icons.Lock, TileSize / 2 - new Vector2(19), 18)));
        return tile;
    }
}
