using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>Jagged bolts that flicker outward from its node.</summary>
public sealed class Arcs : Drawable
{
    private const int Bolts = 4;
    private const int Kinks = 4;
    private const float FlickersPerSecond = 16;

    private readonly Color colour;
    private readonly float start;
    private readonly float reach;
    private readonly float halo;

    private Arcs(Color colour, float start, float reach, float halo) =>
        (this.colour, this.start, this.reach, this.halo) = (colour, start, reach, halo);

    /// <summary>The arcs over bugged base while it is dangerous.</summary>
    public static Arcs Shock() => new(Palette.Shock, start: 0.1f, reach: 0.75f, halo: 0.55f);

    /// <summary>The crackle around a spark.</summary>
    public static Arcs Crackle() => new(Color.Lerp(Palette.Magenta, Color.White, 0.55f), start: 0.15f, reach: 0.58f, halo: 0);

    public override void Draw(DrawList list, float opacity)
    {
        var centre = Node.WorldPosition;
        if (!list.IsInView(centre, 1))
            return;

        var seed = (int)(Clock.Time * FlickersPerSecond) + Scatter.SeedAt(centre);
        if (halo > 0)
            Glows.Halo(list, centre with { Z = 0 }, 2.4f, colour.WithAlpha(halo * opacity * (0.8f + 0.2f * Scatter.Unit(seed))));

        for (var bolt = 0; bolt < Bolts; bolt++)
        {
            var heading = Outline.Towards(360 * (bolt + Scatter.Unit(seed, bolt)) / Bolts);
            var (outward, across) = (new Vector3(heading, 0), new Vector3(-heading.Y, heading.X, 0));
            var from = centre + outward * start;
            for (var kink = 1; kink <= Kinks; kink++)
            {
                var swerve = (kink % 2 == 0 ? 0.12f : -0.12f) * Scatter.Unit(seed, bolt, kink);
                var to = centre + outward * float.Lerp(start, reach, (float)kink / Kinks) + across * swerve;
                Glows.Streak(list, from, to, 0.06f - 0.009f * kink, colour.Faded(opacity));
                from = to;
            }
        }
    }
}
