using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>Jagged bolts that flicker outward from a point.</summary>
/// <param name="Colour">Of the bolts.</param>
/// <param name="Start">How far from the point they start.</param>
/// <param name="Reach">How far from it they end.</param>
public sealed record Arcs(Color Colour, float Start, float Reach)
{
    private const int Bolts = 4;
    private const int Kinks = 4;
    private const float FlickersPerSecond = 16;

    /// <summary>Over bugged base, short of the cell's edge even where a bolt swerves.</summary>
    public static Arcs Discharge { get; } = new(Color.White, Start: 0.1f, Reach: 0.38f);

    /// <summary>Around a spark.</summary>
    public static Arcs Crackle { get; } = new(Color.Lerp(Palette.Magenta, Color.White, 0.55f), Start: 0.15f, Reach: 0.58f);

    public void Draw(DrawList list, Vector3 centre, double time)
    {
        var seed = (int)(time * FlickersPerSecond) + Scatter.SeedAt(centre);
        for (var bolt = 0; bolt < Bolts; bolt++)
        {
            var heading = Outline.Towards(360 * (bolt + Scatter.Unit(seed, bolt)) / Bolts);
            var (outward, across) = (new Vector3(heading, 0), new Vector3(-heading.Y, heading.X, 0));
            var from = centre + outward * Start;
            for (var kink = 1; kink <= Kinks; kink++)
            {
                var swerve = (kink % 2 == 0 ? 0.12f : -0.12f) * Scatter.Unit(seed, bolt, kink);
                var to = centre + outward * float.Lerp(Start, Reach, (float)kink / Kinks) + across * swerve;
                Glows.Streak(list, from, to, 0.06f - 0.009f * kink, Colour);
                from = to;
            }
        }
    }
}
