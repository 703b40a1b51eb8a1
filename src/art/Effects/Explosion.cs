/*
 * Draws a blast as a function of the time since OnEnable stored the start, so there is nothing to
 * update between frames. Draw shows fire up to deadlySeconds and smoke from then until Seconds,
 * while debris and a fading light run on clocks of their own across that change. The shapes vary
 * with a seed taken from the world position, so one cell keeps the same look from frame to frame.
 * Past Seconds nothing is drawn, though the node may still be active.
 */
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Tweens;

namespace Marrowind.Art.Effects;

/// <summary>One cell blowing up: a flash, a fireball, debris and smoke. It plays from the start each time it becomes active.</summary>
/// <param name="skin">The tileset in use.</param>
/// <param name="deadlySeconds">How long the cell kills. It burns for just that long.</param>
public sealed class Explosion(Skin skin, float deadlySeconds) : Drawable
{
    /// <summary>By then the last smoke is gone.</summary>
    public const float Seconds = 1.3f;

    private const float FlashSeconds = 0.12f;
    private const float AfterglowSeconds = 0.7f;
    private const float DebrisSeconds = 0.8f;
    private const float Reach = 4;
    private const int Billows = 3;
    /// <summary>
    /// Counts smoke puffs, and also chunks with their darts, at full quality. The headings are
    /// divided by it even when only one is drawn, so that one flies the same way at either quality.
    /// </summary>
    private const int Pairs = 2;

    private static readonly Color WhiteHot = Color.Hex(0xFFF6CF);
    private static readonly Color Firelight = Color.Hex(0xFFC06E);
    private static readonly Color Yellow = Color.Hex(0xFFD23F);
    private static readonly Color Orange = Color.Hex(0xFF8A24);
    private static readonly Color Cinder = Color.Hex(0xE23D22);
    private static readonly Color Smoke = Color.Hex(0x8E8698);

    private double start;

    public override void Draw(DrawList list, float opacity)
    {
        var (centre, age) = (Node.WorldPosition, (float)(Clock.Time - start));
        if (age >= Seconds || !list.IsInView(centre, Reach))
            return;

        var seed = Scatter.SeedAt(centre);
        // Each phase gets its own progress from 0 to 1. The smoke's divisor is above zero whenever
        // it is reached, since age is then past deadlySeconds but below Seconds. With
        // deadlySeconds at 1.3 or more there would be no smoke at all.
        if (age <= deadlySeconds)
            DrawFire(list, centre, seed, age / deadlySeconds);
        else
            DrawSmoke(list, centre, seed, (age - deadlySeconds) / (Seconds - deadlySeconds));
        if (age < DebrisSeconds)
            DrawDebris(list, centre, seed, age);

        // The lights of neighbouring cells add up, which gives a blast of any shape one white-hot heart.
        var heat = 1 - age / AfterglowSeconds;
        var light = Color.Lerp(Firelight, WhiteHot, Math.Max(0, 1 - age / FlashSeconds));
        // The test is needed because heat is squared: at 1.05 s heat is -0.5, and its square would
        // light the cell up again.
        if (heat > 0)
            Glows.Flare(list, centre with { Z = -1.05f }, 3.1f, light.WithAlpha(0.33f * heat * heat));
    }

    protected override void OnEnable() => start = Clock.Time;

    private void DrawFire(DrawList list, Vector3 centre, int seed, float progress)
    {
        // Grows from half to full size in the first third of the fire, then holds.
        var swell = float.Lerp(0.5f, 1, Ease.OutCubic.At(Math.Min(1, 3 * progress)));
        var spikes = Matrix4x4.CreateScale(2.6f * swell * (1 - progress)) * Matrix4x4.CreateRotationZ(MathF.PI * Scatter.Unit(seed));
        // Lies just behind the main puff, as smaller z is nearer the viewer, so that only the
        // points stick out. It shrinks to nothing as the fire ends.
        skin.Draw(list, EffectModels.Star, new MeshInstance(spikes with { Translation = centre with { Z = -0.46f } }, Yellow));

        // This one covers the cell to the end; the others billow out of it.
        DrawPuff(list, centre with { Z = -0.5f }, 1.4f * swell, seed, Color.Lerp(Orange, Cinder * 0.6f, MathF.Sqrt(progress)));
        for (var i = 0; i < Billows; i++)
        {
            var drift = Flight.Heading(seed, i, Billows) * (0.22f + 0.16f * progress) + Vector3.UnitY * (0.1f * progress);
            var size = swell * (0.74f + 0.3f * Scatter.Spread(seed, i, 2));
            var colour = Color.Lerp(Orange, Cinder * 0.8f, Math.Min(1, progress * Scatter.Unit(seed, i, 6) * 1.6f));
            // Each billow lies 0.08 nearer than the last. The factor i - 1 turns the first one way
            // and the last the other, by up to one radian, while the middle one keeps its angle.
            DrawPuff(list, centre with { Z = -0.6f - 0.08f * i } + drift, size, seed + i + (i - 1) * progress, colour);
        }
    }

    private static void DrawSmoke(DrawList list, Vector3 centre, int seed, float progress)
    {
        var left = 1 - progress;
        for (var i = 0; i < (list.Quality.Garnish ? Pairs : 1); i++)
        {
            var rise = progress * (0.6f + 0.7f * Scatter.Unit(seed, i, 4));
            var place = centre + Flight.Heading(seed, i, Pairs) * (0.25f + 0.3f * progress) + new Vector3(0, rise, -0.6f);
            var size = (0.85f + 0.5f * progress) * (1 + 0.3f * Scatter.Spread(seed, i, 2));
            // Starts from the colour in which DrawFire leaves its main puff and reaches grey after
            // a twelfth of the smoke's time, which hides the change of shapes.
            var colour = Color.Lerp(Cinder * 0.6f, Smoke * (0.75f - 0.3f * i), Math.Min(1, 12 * progress)).WithAlpha(0.7f * left * left);
            list.Add(Glows.Blot(place, 2 * size, colour) with { Softness = 0.4f + 0.4f * progress });
        }
    }

    private void DrawDebris(DrawList list, Vector3 centre, int seed, float age)
    {
        // The caller stops at DebrisSeconds, so left stays above zero and the square root below
        // has a value.
        var (from, left) = (centre with { Z = -1.1f }, 1 - age / DebrisSeconds);
        for (var i = 0; i < (list.Quality.Garnish ? Pairs : 1); i++)
        {
            var velocity = Flight.Heading(seed + 1, i, Pairs) * (2.5f + 3 * Scatter.Unit(seed, i, 3)) + new Vector3(0, 3, -1);
            var world = Flight.Placed(Flight.Thrown(from, velocity, age), 0.26f * MathF.Sqrt(left), i + 9 * age);
            skin.Draw(list, EffectModels.Chunk, new MeshInstance(world, skin.Tileset.Palette.Trim * 0.5f, Orange.Rgb * MathF.Pow(left, 3)));

            var dart = Flight.Heading(seed + 2, i, Pairs) * (4 + 4 * Scatter.Unit(seed, i, 5)) + Vector3.UnitY * 2;
            var colour = Color.Lerp(Orange, WhiteHot, left).WithAlpha(left);
            // The tail is where the dart was at nine tenths of its age, so the streak starts as a
            // point and its time span grows: at 0.4 s it covers the last 0.04 s.
            Glows.Streak(list, Flight.Thrown(from, dart, age * 0.9f), Flight.Thrown(from, dart, age), 0.055f * left, colour);
        }
    }

    private void DrawPuff(DrawList list, Vector3 place, float size, float radians, Color colour)
    {
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(radians);
        skin.Draw(list, EffectModels.Puff, new MeshInstance(world with { Translation = place }, colour));
    }
}
