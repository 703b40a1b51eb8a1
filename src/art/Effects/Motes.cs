/*
 * Places a fixed number of specks from their index and the clock alone, so that none is stored or
 * updated. Draw gives each its own pace, sway, depth and size, and Wrapped keeps it near the
 * middle of the view.
 */
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>Specks adrift before the field: dust, embers or snow, as the tileset has it. They wrap around whatever is in view.</summary>
public sealed class Motes(Skin skin) : Drawable
{
    private const int Count = 46;

    private static readonly Vector2 Span = new(32, 18);

    public override void Draw(DrawList list, float opacity)
    {
        if (!list.Quality.Garnish)
            return;

        var (tileset, centre) = (skin.Tileset, list.Camera.AreaSeenAt(0).Centre);
        for (var i = 0; i < Count; i++)
        {
            var pace = 0.5 + Scatter.Unit(i, 1);
            var sway = (float)Math.Sin(Clock.Time * pace + i);
            var x = Wrapped(Scatter.Unit(i, 2), tileset.MoteDrift.X * pace, centre.X, Span.X) + 0.3f * sway;
            var y = Wrapped(Scatter.Unit(i, 3), tileset.MoteDrift.Y * pace, centre.Y, Span.Y);
            var place = new Vector3(x, y, -1 - 3 * Scatter.Unit(i, 4));
            var colour = tileset.Mote.Faded(opacity * (0.65f + 0.35f * sway));
            Glows.Flare(list, place, 0.09f + 0.09f * Scatter.Unit(i, 5), colour);
        }
    }

    /// <summary>
    /// The remainder lies within half a span of zero, so the result is the copy of the speck
    /// nearest the centre. With span 32, start 0.75, no drift and centre 100, 24 - 100 = -76 leaves
    /// -12, which gives 88.
    /// </summary>
    private float Wrapped(float start, double speed, float centre, float span) =>
        centre + (float)Math.IEEERemainder(start * span + speed * Clock.Time - centre, span);
}
