using Marrowind.Art.Interface;
using Marrowind.Data.Levels;
using Marrowind.Game.Views;
using Marrowind.Platform.Graphics;

namespace Marrowind.Editor.Cursor;

/// <summary>The grid under the level. The cursor's row and column are lit, to line things up by.</summary>
public sealed class GridView(EditorCursor cursor) : Drawable
{
    /// <summary>Before the blocks' shadows and halos, which lie on it.</summary>
    public const int Order = -2;

    private const float Depth = 0.15f;
    private const float LineWidth = 0.05f;
    private const float LineSoftness = 0.04f;

    private static readonly Vector2 Field = new(LevelGrid.Width, LevelGrid.Height);
    private static readonly Vector2 Corner = -Vector2.UnitY;

    // Dims the pattern of the back wall, which would pass for a second grid.
    private static readonly Color Sheet = Theme.CardBottom.WithAlpha(0.8f);
    private static readonly Color Line = Theme.Edge.WithAlpha(0.9f);
    private static readonly Color Guide = Theme.Accent.WithAlpha(0.05f);

    public override void Draw(DrawList list, float opacity)
    {
        var centre = Corner + Field / 2;
        var cursorPos = (cursor.Node.Position + Scenery.CellCentre).AsVector2();
        Add(list, centre, Field, Sheet);
        Add(list, centre with { X = cursorPos.X }, Field with { X = 1 }, Guide);
        Add(list, centre with { Y = cursorPos.Y }, Field with { Y = 1 }, Guide);
        for (var x = 0; x <= LevelGrid.Width; x++)
            Add(list, centre with { X = Corner.X + x }, Field with { X = LineWidth }, Line);
        for (var y = 0; y <= LevelGrid.Height; y++)
            Add(list, centre with { Y = Corner.Y + y }, Field with { Y = LineWidth }, Line);
    }

    private static void Add(DrawList list, Vector2 centre, Vector2 size, Color color) =>
        list.Add(new Quad { Origin = new Vector3(centre, Depth), Size = size, Color = color, Softness = LineSoftness });
}
