using Marrowind.Data.Levels;
using Marrowind.Game.Grid;
using Marrowind.Game.Views;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Editor.Cursor;

/// <summary>
/// The part of the field that is in view. It follows the cursor's steps but not the mouse, or the cell under a resting mouse would keep
/// sliding away.
/// </summary>
/// <param name="cursor">The cursor.</param>
/// <param name="focus">The camera's target.</param>
/// <param name="camera">The camera.</param>
public sealed class Viewpoint(EditorCursor cursor, Node focus, GameCamera camera) : Component
{
    // About where the faces of the blocks are: those are what the player points at.
    private const float PointingDepth = -0.3f;

    private static readonly Vector2 LastCell = new(LevelGrid.Width - 1, LevelGrid.Height - 1);

    /// <summary>A long lens, so that blocks stand on their cells, and room past the field's edges for the buttons.</summary>
    public static CameraConfiguration Configuration { get; } = CameraConfiguration.Play with
    {
        CameraOffset = new Vector3(0.5f, 8.3f, -50),
        FieldOfView = 16,
        CameraRotationX = 10,
        MinMaxX = new Vector2(-3.2f, LevelGrid.Width + 1.5f),
        MinMaxZ = new Vector2(-4.9f, LevelGrid.Height + 1.9f),
        PointLightLocalPosition = new Vector3(-1.5f, 2, 42),
        PointLightRange = 24,
    };

    /// <summary>What shows of the field, in cells from its bottom left corner.</summary>
    public Rect Area
    {
        get
        {
            var seen = camera.Camera.AreaSeenAt(PointingDepth);
            return new Rect(seen.Min + Vector2.UnitY, seen.Max + Vector2.UnitY);
        }
    }

    /// <summary>The cell that shows at a pixel. It may be outside the grid.</summary>
    public Vector2 CellAt(Vector2 pixel) =>
        Vector2.Round((camera.Camera.ScreenToPlane(pixel, PointingDepth) - Scenery.CellCentre).AsVector2());

    /// <summary>The pixel at which the middle of a cell shows.</summary>
    public Vector2 PixelOf(Vector2 cell) => camera.Camera.WorldToScreen(new Vector3(cell, PointingDepth) + Scenery.CellCentre);

    /// <summary>Puts the cursor on the nearest cell of the grid, and lets the view glide there.</summary>
    public void LookAt(Vector2 cell)
    {
        cursor.WarpTo(Vector2.Clamp(Vector2.Round(cell), Vector2.Zero, LastCell));
        focus.Position = cursor.Node.Position;
    }

    /// <summary>As <see cref="LookAt"/>, but at once.</summary>
    public void JumpTo(Vector2 cell)
    {
        LookAt(cell);
        camera.WarpToActiveTarget();
    }

    protected override void OnCreate() => cursor.Stepped.Listen(Life, FollowStep);

    // Only ever the way of the step: the mouse may have left the cursor anywhere in the view.
    private void FollowStep(Vector2 direction)
    {
        var lead = Vector2.Dot(cursor.Target - focus.Position.AsVector2(), direction);
        focus.Position += new Vector3(direction * Math.Max(0, lead), 0);
    }
}
