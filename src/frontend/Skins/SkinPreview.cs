/*
 * Builds a small fixed scene from a text picture and shows it in whichever tileset it is told to
 * wear. OnCreate makes the back wall and turns each symbol into a block, once. Figures and models
 * are all given the one skin held here, so Wear changes that skin and the wall without rebuilding
 * the blocks. Wear needs the wall, so OnCreate must come first.
 */
using Marrowind.Art.Hero;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Frontend.Skins;

/// <summary>A corner of a level in a tileset of its own, so that browsing leaves the game's alone.</summary>
public sealed class SkinPreview(BlockResources blocks) : Component
{
    private const float CellSize = 72;
    private const float TiltDegrees = 13;

    /// <summary>
    /// Rows must be equally long, because Cells takes the width from the first. At 13 by 5 cells of
    /// 72, Size is 936 by 360.
    /// </summary>
    private static readonly string[] Picture =
    [
        "#12#####3##4#",
        "#::O:*..::OO#",
        "5::::O.@.*::E",
        "#:*::::[]::o#",
        "##6####7##8##",
    ];

    private readonly Skin skin = new();
    private Sprite backWall = null!;

    public static Vector2 Size => CellSize * Cells;

    private static Vector2 Cells => new(Picture[0].Length, Picture.Length);

    public void Wear(Tileset tileset, bool hd)
    {
        skin.Wear(tileset, hd);
        (backWall.Texture, backWall.Color) = (tileset.Textures(hd).Backdrop, tileset.Palette.Backdrop);
    }

    protected override void OnCreate()
    {
        backWall = Node.Add(new Sprite(null) { Size = Size, Area = new Rect(Vector2.Zero, Cells / TileTextures.Cells) });
        var field = Node.AddChild("Field");
        (field.Scale, field.Rotation) = (new Vector3(CellSize), Angles.Euler(-TiltDegrees, 0, 0));
        foreach (var (y, row) in Picture.Index())
        {
            // Centres the grid and turns it over, as rows run down but Y runs up: the first cell
            // lands at (-6, 2), the last at (6, -2).
            foreach (var (x, symbol) in row.Index())
                AddBlock(field.AddChild("Block", x - (Cells.X - 1) / 2, (Cells.Y - 1) / 2 - y), symbol);
        }
    }

    private void AddBlock(Node node, char symbol)
    {
        if (LevelLegend.BlockOf(symbol) is not var (type, variant) || type == BlockType.None)
            return;

        if (type == BlockType.Player)
            node.Add(new TobbinFigure(skin)).Node.Rotation = Angles.Euler(0, 165, 0);
        else
            node.Add(new ModelRenderer(skin, type == BlockType.Exit ? BlockModels.OpenExit : blocks.GetMesh(type, variant)));
    }
}
