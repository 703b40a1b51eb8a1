/*
 * Draws the level from quads in three layers: the night-coloured field, then the blocks row by
 * row, then the frame of the view. DrawRow merges neighbouring cells of one type, ColorOf picks
 * the run's colour, and Box turns cell coordinates into a quad around the middle of the map. The
 * grid and the viewpoint are read anew at each Draw, so nothing here has to be told of a change.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Tilesets;
using Marrowind.Data.Levels;
using Marrowind.Editor.Cursor;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;
using Colors = Marrowind.Art.Tilesets.Palette;

namespace Marrowind.Editor.Views;

/// <summary>The whole level in small, with a frame around what is in view.</summary>
public sealed class OverviewMap(BlockManager grid, Viewpoint viewpoint, Skin skin) : Drawable
{
    public const float CellSize = 3;

    // Hides the seams between neighbouring cells.
    private const float Overlap = 0.4f;
    private const float FrameWidth = 1.5f;
    private const float WallLightness = 0.25f;

    private static readonly Rect Field = new(Vector2.Zero, new Vector2(LevelGrid.Width, LevelGrid.Height));

    /// <summary>
    /// Leaves out Overlap, by which the outermost quads reach slightly past this size.
    /// </summary>
    public static Vector2 Size => Field.Size * CellSize;

    public override void Draw(DrawList list, float opacity)
    {
        list.Add(Box(Field) with { Color = Theme.Night.Faded(opacity) });
        for (var y = 0; y < LevelGrid.Height; y++)
            DrawRow(list, y, opacity);
        // Added after the blocks so that it lies over them. The intersection cuts the frame off at
        // the level's edge when the view reaches beyond it.
        list.Add(Box(viewpoint.Area.Intersect(Field)) with
        {
            Color = Theme.Accent.WithAlpha(0.06f * opacity),
            BorderWidth = FrameWidth,
            BorderColor = Theme.Accent.Faded(opacity),
        });
    }

    // A run of one type is one shape.
    private void DrawRow(DrawList list, int y, float opacity)
    {
        // At the end of a run, first moves to the cell that broke it and end to the one after.
        // Types A, A, B in a row three wide give a quad from 0 to 2, then one from 2 to 3.
        for (int first = 0, end = 1; first < LevelGrid.Width; first = end++)
        {
            var type = grid.GetBlock(first, y)?.Type;
            while (end < LevelGrid.Width && grid.GetBlock(end, y)?.Type == type)
                end++;
            // Cells without a block form runs too, but with a null type, and leave the background
            // showing.
            if (type is { } shown)
                list.Add(Box(new Rect(new Vector2(first, y), new Vector2(end, y + 1))) with { Color = ColorOf(shown).Faded(opacity) });
        }
    }

    /// <summary>
    /// Overlap is added once to a whole run: one cell becomes 3.4 wide, and a run of four 12.4.
    /// </summary>
    private Quad Box(Rect cells) =>
        Quad.At(Node.World, (cells.Centre - Field.Centre) * CellSize, cells.Size * CellSize + new Vector2(Overlap));

    private Color ColorOf(BlockType type) => type switch
    {
        BlockType.Player => Colors.Cream,
        BlockType.Exit or BlockType.Terminal => Colors.Green,
        BlockType.Base => skin.Tileset.Palette.Base,
        BlockType.Krog => skin.Tileset.Palette.Krog,
        BlockType.Chips => skin.Tileset.Palette.Chips,
        BlockType.Shardlet => Colors.Shardlet,
        BlockType.Floppy => Colors.Orange,
        BlockType.Enemies => Colors.Magenta,
        BlockType.Ports or BlockType.MultiPorts or BlockType.GravityPorts => Colors.Teal,
        _ => Color.Lerp(skin.Tileset.Palette.Steel, skin.Tileset.Palette.Trim, WallLightness),
    };
}
