/*
 * Draws the palette's state and turns clicks into calls on BlockPalette, keeping no selection of
 * its own. OnCreate builds every control once; after that a click changes the palette, the palette
 * raises Changed, and ShowSelection redraws the preview, the texts, the tiles and the tray from
 * it. Changes made elsewhere, such as by keys that step the palette, arrive the same way.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Models;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Platform.Tweens;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;

namespace Marrowind.Editor.Palette;

/// <summary>The palette along the bottom of the screen: the selected block, a tile for each block, and a tray of variants.</summary>
public sealed class PaletteBar(Kit kit, BlockPalette palette, BlockPictures pictures) : Component
{
    private const float TileSize = 50;
    /// <summary>
    /// Leaves a gap of 3 between tiles.
    /// </summary>
    private const float TilePitch = 53;
    private const float TilePictureSize = 36;
    private const float FirstTileX = -246;
    /// <summary>
    /// From the centre of an end tile to that of its arrow: half of each is 25 + 21, which leaves a
    /// gap of 5.
    /// </summary>
    private const float ArrowReach = 51;
    private const float PreviewX = -574;
    private const float PreviewSize = 46;
    private const float TextX = -428;
    private const float TrayY = 80;
    private const float TrayPadding = 16;
    private const float PunchShare = 0.25f;
    private const float PunchSeconds = 0.5f;
    private const int PunchVibrato = 25;

    private static readonly Vector2 Size = new(1248, 80);
    private static readonly Vector2 TextBox = new(204, 0);
    private static readonly Vector2 ArrowSize = new(42, TileSize);

    private readonly List<(Button Tile, ModelRenderer Picture)> entries = [];
    private readonly List<(Button Tile, ModelRenderer Picture)> variants = [];
    /// <summary>
    /// This and the fields below are null until OnCreate has run, so PunchPreview must not be
    /// called earlier.
    /// </summary>
    private ModelRenderer preview = null!;
    private Label name = null!;
    private Label purpose = null!;
    private Card tray = null!;
    private Tween punch = null!;

    public Button SwitchLeft { get; private set; } = null!;

    public Button SwitchRight { get; private set; } = null!;

    /// <summary>Jolts the preview, as a stamp that has come down.</summary>
    public void PunchPreview()
    {
        // Ends a jolt that is still running, so that quick stamps don't add up to a wrong size.
        punch.Complete();
        // A picture's scale is its size, so the jolt is a share of that: 0.25 * 46 = 11.5.
        punch.PunchScale(preview.Node, new Vector3(PunchShare * PreviewSize), PunchSeconds, PunchVibrato, elasticity: 0);
    }

    protected override void OnCreate()
    {
        punch = NewTween();
        kit.Card(Node, Vector2.Zero, Size);
        kit.Plate(Node, new Vector2(PreviewX, 0), new Vector2(64), Theme.Well);
        name = kit.Text(Node, "", TextStyles.Button.Left(), new Vector2(TextX, 13), TextBox);
        purpose = kit.Text(Node, "", TextStyles.Caption.Left(), new Vector2(TextX, -16), TextBox, Theme.TextMuted);
        SwitchLeft = AddArrow(Icons.Left, TileX(0) - ArrowReach).OnClick(palette.SwitchSelectionLeft);
        SwitchRight = AddArrow(Icons.Right, TileX(palette.Count - 1) + ArrowReach).OnClick(palette.SwitchSelectionRight);

        var indices = Enumerable.Range(0, palette.Count).ToList();
        entries.AddRange(AddTiles(Node, palette.Count, index => pictures.Blocks.GetTypeFromIndex(index).ToString(), TileX));
        // The variant is looked up at the click, so a tile brings back the one last chosen for its
        // block.
        foreach (var index in indices)
            entries[index].Tile.OnClick(() => palette.Choose(index, palette.VariantOf(index)));
        preview = pictures.Add(Node, new Vector2(PreviewX, 0), PreviewSize);

        tray = kit.Card(Node, Vector2.Zero, Vector2.Zero);
        // One set of tiles serves every block, so there are as many as the block with the most
        // variants needs. ShowTray places them, hence the 0. Max throws if the palette is empty.
        variants.AddRange(AddTiles(tray.Node, indices.Max(pictures.Blocks.GetVariantCount), variant => $"Variant {variant + 1}", _ => 0));
        foreach (var (variant, (tile, _)) in variants.Index())
            tile.OnClick(() => palette.Choose(palette.ActiveIndex, variant));

        // Comes last, as ShowSelection uses everything made above.
        palette.Changed.Listen(Life, ShowSelection);
    }

    /// <summary>
    /// The centre of a tile: index 2 is at -246 + 2 * 53 = -140.
    /// </summary>
    private static float TileX(int index) => FirstTileX + index * TilePitch;

    private Button AddArrow(Icon icon, float x) =>
        kit.Button(Node, "", icon, new Vector2(x, 0), ArrowSize, ButtonStyle.Quiet).WithoutNavigation();

    // All the tiles before any picture, so that the pictures are drawn together.
    private List<(Button, ModelRenderer)> AddTiles(Node parent, int count, Func<int, string> nameOf, Func<int, float> xOf)
    {
        // ToList makes all the tiles at once. Left lazy, the query would make each tile just
        // before its picture and mix the two.
        var tiles = Enumerable.Range(0, count).Select(index =>
        {
            var node = parent.AddChild(nameOf(index), xOf(index), 0);
            var tile = node.Add(new Button(kit.Context, new Vector2(TileSize)));
            node.Add(new ButtonFace(tile, ButtonStyle.Quiet));
            return tile;
        }).ToList();
        // A picture is a sibling of its tile, not a child, so whatever moves the tile must move
        // the picture too.
        return [.. tiles.Select(tile => (tile, pictures.Add(parent, tile.Node.Position.AsVector2(), TilePictureSize)))];
    }

    private void ShowSelection()
    {
        var description = BlockNames.Describe(palette.DrawBlock, palette.DrawVariant);
        (name.Text, purpose.Text) = (description.Name.ToUpperInvariant(), description.Purpose);
        pictures.Show(preview, palette.DrawBlock, palette.DrawVariant);
        foreach (var (index, (tile, picture)) in entries.Index())
        {
            tile.Face.IsChosen = index == palette.ActiveIndex;
            // Every entry is redrawn, since a change of variant also alters the picture on its
            // tile.
            pictures.Show(picture, pictures.Blocks.GetTypeFromIndex(index), palette.VariantOf(index));
        }

        ShowTray(palette.VariantCount);
    }

    private void ShowTray(int count)
    {
        // A block with a single variant leaves nothing to choose.
        tray.Node.Active = count > 1;
        tray.Size = new Vector2(count * TilePitch + TrayPadding, TileSize + TrayPadding);
        // Centred over the selected tile, but held back so that it doesn't pass the bar's right
        // end. Three variants make it 3 * 53 + 16 = 175 wide, so its centre stops at (1248 - 175)
        // / 2 = 536.5.
        tray.Node.Position = new Vector3(Math.Min(TileX(palette.ActiveIndex), (Size.X - tray.Size.X) / 2), TrayY, 0);
        foreach (var (variant, (tile, picture)) in variants.Index())
        {
            tile.Node.Active = variant < count;
            // Spreads the row evenly around the tray's centre: three variants stand at -53, 0 and
            // 53, two at -26.5 and 26.5. The 2f keeps the half that integer division would drop.
            tile.Node.Position = picture.Node.Position = new Vector3((variant - (count - 1) / 2f) * TilePitch, 0, 0);
            tile.Face.IsChosen = variant == palette.DrawVariant;
            pictures.Show(picture, palette.DrawBlock, variant);
        }
    }
}
