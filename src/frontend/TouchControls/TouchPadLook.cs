/*
 * Reads the pad's held state and direction afresh in each Draw and turns them into quads, keeping
 * no state of its own. The local Disc builds both round shapes, which enter the list ahead of the
 * arrows.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;

namespace Marrowind.Frontend.TouchControls;

/// <summary>A glass disc with four arrows, of which the one being pressed lights up.</summary>
internal sealed class TouchPadLook(TouchPad pad) : Drawable
{
    private const float ArrowDistance = 74;
    private const float ArrowSize = 48;

    private static readonly (Vector2 Direction, Icon Icon)[] Arrows =
        [(Vector2.UnitY, Icons.Up), (-Vector2.UnitY, Icons.Down), (-Vector2.UnitX, Icons.Left), (Vector2.UnitX, Icons.Right)];

    public override void Draw(DrawList list, float opacity)
    {
        // Direction is zero on an untouched pad too, so IsHeld is what tells a resting finger from
        // none.
        var isResting = pad.IsHeld && pad.Direction == Vector2.Zero;
        list.Add(Disc(TouchPad.Diameter, Theme.Night.WithAlpha(0.4f)));
        list.Add(Disc(2 * TouchPad.RestRadius, isResting ? Theme.Accent.WithAlpha(0.8f) : Theme.Text.WithAlpha(0.12f)));
        foreach (var (direction, icon) in Arrows)
        {
            // The match is exact: Direction has to equal one of the unit vectors in Arrows, and
            // zero lights none.
            var color = direction == pad.Direction ? Theme.Accent : Theme.Text.WithAlpha(0.7f);
            var arrow = Quad.At(Node.World, direction * ArrowDistance, new Vector2(ArrowSize));
            list.Add(arrow with { Icon = icon, Color = color.Faded(opacity) });
        }

        Quad Disc(float diameter, Color color) => Quad.At(Node.World, Vector2.Zero, new Vector2(diameter)) with
        {
            Color = color.Faded(opacity),
            CornerRadius = diameter,
            BorderWidth = 2,
            BorderColor = Theme.Text.WithAlpha(0.3f * opacity),
        };
    }
}
