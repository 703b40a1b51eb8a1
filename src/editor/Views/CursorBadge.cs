/*
 * Draws a small disc beside the cursor with either the selected block or the armed mouse tool on
 * it, and moves the palette's ring along. Two paths feed it: signals from the palette and the
 * mouse refresh the picture, while a late-frame callback refreshes the positions. The ring is
 * handed in from outside; only its position is set here.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Models;
using Marrowind.Editor.Cursor;
using Marrowind.Editor.Palette;
using Marrowind.Editor.Tools;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Screen;

namespace Marrowind.Editor.Views;

/// <summary>Keeps the palette's ring around the cursor, and shows at its corner what a press there would do.</summary>
public sealed class CursorBadge(
    EditorCursor cursor, Viewpoint viewpoint, ScreenManager screen, Node ring, BlockPalette palette, BlockPictures pictures,
    MouseBrush mouse) : Component
{
    private const float DiscSize = 32;
    private const float PictureSize = 20;

    // What the ring needs above it to clear the top buttons with a variant or two.
    private const float Headroom = 130;

    private static readonly Vector2 Corner = new(33, 33);

    private ModelRenderer picture = null!;
    private IconImage toolIcon = null!;

    protected override void OnCreate()
    {
        Node.Add(BlockPictures.Disc(DiscSize, Theme.Accent));
        picture = pictures.Add(Node, Vector2.Zero, PictureSize);
        toolIcon = Node.Add(new IconImage(null, PictureSize) { Color = Theme.Accent });
        palette.Changed.Listen(Life, ShowTool);
        mouse.ToolChanged.Listen(Life, ShowTool);
    }

    protected override void OnEnable() => Scheduler.EveryLateFrame(WhileActive, Follow);

    private void ShowTool()
    {
        // A null icon stands for plain placing, and the next line relies on it: picture and icon
        // share one spot, so just one may show.
        toolIcon.Icon = mouse.Tool switch { MouseTool.Fill => Icons.Fill, MouseTool.Pick => Icons.Pick, _ => null };
        pictures.Show(picture, palette.DrawBlock, palette.DrawVariant).Enabled = toolIcon.Icon is null;
    }

    private void Follow()
    {
        var centre = screen.Camera.ScreenToPlane(viewpoint.PixelOf(cursor.Node.Position.AsVector2())).AsVector2();
        Node.Position = new Vector3(centre + Corner, 0);

        // The ring stops short of the view's sides and top but may follow the cursor off the
        // bottom, and the badge itself is not held back at all. With half a height of 540 and a
        // reach of 100, the ring stops at 540 - 100 - 130 = 310. Math.Clamp throws if the view is
        // narrower than twice the reach, as its limits then cross.
        var room = screen.ViewSize / 2 - SpriteCircle.Reach - new Vector2(0, Headroom);
        ring.Position = new Vector3(Math.Clamp(centre.X, -room.X, room.X), Math.Min(centre.Y, room.Y), 0);
    }
}
