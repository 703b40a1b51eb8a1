/*
 * Lays out the skin screen once in the constructor and afterwards changes only through Show. The
 * buttons are exposed for their owner to listen to, and nothing here decides what a press does.
 * Show takes the whole state of an entry at once, so the preview, the padlock and the buttons
 * always match each other.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Tilesets;
using Marrowind.Data;
using Marrowind.Frontend.Presentation;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;
using Marrowind.UI.Widgets;

namespace Marrowind.Frontend.Skins;

/// <summary>The layout of the skin screen: a sample of the tileset, over one row of buttons with its name in the middle.</summary>
public sealed class SkinsView
{
    private const float ButtonY = -208;

    private static readonly Vector2 PreviewPosition = new(0, 46);
    private static readonly Vector2 ArrowSize = new(64);
    private static readonly Vector2 ActionSize = new(180, 64);

    private readonly ButtonInputManager navigation;
    private readonly SkinPreview preview;
    private readonly Node padlock;
    private readonly Label title;
    private readonly HDTextSwitch hdFont;

    public SkinsView(Kit kit, Scene scene, Main main, BlockResources blocks)
    {
        navigation = kit.Context.Navigation;
        Root = kit.Screen(scene, "Skins");
        Back = kit.Header(Root, "SKINS").Back;
        kit.Card(Root, new Vector2(0, -8), new Vector2(SkinPreview.Size.X + 48, 516));
        preview = Root.AddChild("Preview", PreviewPosition.X, PreviewPosition.Y).Add(new SkinPreview(blocks));
        // Added after the preview so that it lies over it, reaching 10 units past each edge. The
        // lock icon is its child, and so comes and goes with it.
        padlock = kit.Plate(Root, PreviewPosition, SkinPreview.Size + new Vector2(20), Theme.Night.WithAlpha(0.72f)).Node;
        kit.Icon(padlock, Icons.Lock, Vector2.Zero, 96);

        title = kit.Text(Root, "", TextStyles.Heading.Sized(32) with { LineHeight = 1.1f }, new Vector2(0, ButtonY), new Vector2(200, 0));
        title.Node.Add(new SetTextColor(main, title));
        // The arrows also answer to the tab actions, so the tilesets can be turned without
        // selecting a button.
        TabLeft = kit.SpriteButton(Root, "", Icons.Left, new Vector2(-140, ButtonY), ArrowSize).OnAction(InputAction.SwitchTabLeft);
        TabRight = kit.SpriteButton(Root, "", Icons.Right, new Vector2(140, ButtonY), ArrowSize).OnAction(InputAction.SwitchTabRight);
        HD = kit.SpriteButton(Root, "X2", Icons.Sparkle, new Vector2(-366, ButtonY), ActionSize);
        hdFont = HD.Node.Add(new HDTextSwitch(main, HD.Face.Label));
        // Shares its place with HD. Show switches on exactly one of them, Info for a locked
        // tileset and HD for an unlocked one.
        Info = kit.SpriteButton(Root, "UNLOCK", Icons.Info, new Vector2(-366, ButtonY), ActionSize);
        Confirm = kit.SpriteButton(Root, "USE", Icons.Check, new Vector2(366, ButtonY), ActionSize, ButtonStyle.Primary);
        // A good first selection because Show never hides or disables it, which is also why Show
        // falls back on it.
        TabRight.SelectedFirst();
        kit.Hints(Root, Hint.Move(), Hint.Confirm(), Hint.Tabs("Skin"), Hint.Return());
    }

    public Node Root { get; }

    public Button Back { get; }

    public SpriteButton TabLeft { get; }

    public SpriteButton TabRight { get; }

    public SpriteButton Confirm { get; }

    public SpriteButton Info { get; }

    /// <summary>Reads what a press would change the resolution to.</summary>
    public SpriteButton HD { get; }

    public void Show(string heading, Tileset tileset, bool hd, bool isUnlocked)
    {
        title.Text = heading;
        preview.Wear(tileset, hd);
        (padlock.Active, Info.Node.Active, HD.Node.Active) = (!isUnlocked, !isUnlocked, isUnlocked);
        hdFont.UpdateFont();
        // Names the resolution that a press leads to, not the present one: with hd on it reads X1.
        HD.Face.Text = hd ? "X1" : "X2";
        Confirm.SetInteractable(isUnlocked);

        // The selected button may just have gone.
        if (navigation.Selection is null)
            TabRight.TakeSelection();
    }
}
