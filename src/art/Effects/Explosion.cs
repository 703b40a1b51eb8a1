using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>One cell blowing up: a flash, a fireball, debris and smoke. It plays from the start each time it becomes active.</summary>
/// <param name="skin">The tileset in use.</param>
/// <param name="deadlySeconds">How long the cell kills. It burns for just that long.</param>
public sealed class Explosion(Skin skin, float deadlySeconds) : Drawable
{
    /// <summary>By then the last smoke is gone.</summary>
    public const float Seconds = 1.3f;

    private const float FlashSeconds = 0.14f;
    private const float DebrisSeconds = 0.8f;
    private const int Flames = 3;
    private const int Chunks = 4;

    private static readonly Color WhiteHot = Color.Hex(0xFFF8D8);
    private static readonly Color Flash = WhiteHot.WithAlpha(0.6f);
    private static readonly Color Flame = Color.Hex(0xFFB62E);
    private static readonly Color Cinder = Color.Hex(0xF0481F);
    private static readonly Color Smoke = Color.Hex(0x6A6478);

    private double start;

    public override void Draw(DrawList list, float opacity)
    {
        var (centre, age) = (Node.WorldPosition, (float)(Clock.Time - start));
        if (age >= Seconds || !list.IsInView(centre, 3))
            return;

        var seed = Scatter.SeedAt(centre);
        if (age <= deadlySeconds)
            DrawFire(list, centre, seed, age / deadlySeconds);
        if (age < FlashSeconds)
            list.Add(Glows.Blot(centre - Vector3.UnitZ, 2.4f, Flash.Faded(1 - age / FlashSeconds)) with { Additive = true });
        if (age < DebrisSeconds)
            DrawDebris(list, centre, seed, age);
        if (age > deadlySeconds)
            DrawSmoke(list, centre, seed, (age - deadlySeconds) / (Seconds - deadlySeconds));
    }

    protected override void OnEnable() => start = Clock.Time;

    private static Color Heat(float cooled) =>
        cooled < 0.5f ? Color.Lerp(WhiteHot, Flame, cooled * 2) : Color.Lerp(Flame, Cinder, Math.Min(1, cooled * 2 - 1));

    private void DrawFire(DrawList list, Vector3 centre, int seed, float progress)
    {
        // The whole cell glows, so that its edges are plain whatever shape the flames take.
        list.Add(new Quad { Origin = centre with { Z = 0 }, Size = Vector2.One, CornerRadius = 0.12f, Color = Cinder.WithAlpha(0.85f) });
        var swell = 1 - MathF.Pow(1 - Math.Min(1, progress * 3), 3);
        for (var i = 0; i < Flames; i++)
        {
            var size = (0.35f + 0.4f * swell) * (1 + 0.25f * Scatter.Spread(seed, i, 2)) * (1 - 0.25f * progress * progress);
            var place = centre + Flight.Heading(seed, i, Flames) * (0.12f + 0.16f * progress) - Vector3.UnitZ * (0.55f - 0.12f * i);
            DrawPuff(list, place, size, Heat(progress * 0.7f + 0.18f * i));
        }
    }

    private void DrawSmoke(DrawList list, Vector3 centre, int seed, float progress)
    {
        var fading = (1 - progress) * (1 - progress);
        for (var i = 0; i < (list.Quality.Garnish ? Flames : 1); i++)
        {
            var place = centre + Flight.Heading(seed, i, Flames) * (0.28f + 0.15f * progress) + new Vector3(0, 0.7f * progress, -0.5f);
            DrawPuff(list, place, 0.5f * fading * (1 + 0.35f * Scatter.Spread(seed, i, 2)), Smoke * (1 - 0.12f * i));
        }
    }

    private void DrawDebris(DrawList list, Vector3 centre, int seed, float age)
    {
        var progress = age / DebrisSeconds;
        for (var i = 0; i < (list.Quality.Garnish ? Chunks : 1); i++)
        {
            var velocity = Flight.Heading(seed + 1, i, Chunks) * (2 + 2.5f * Scatter.Unit(seed, i, 3)) + new Vector3(0, 3, -1);
            var place = Flight.Thrown(centre with { Z = -0.7f }, velocity, age);
            var world = Flight.Placed(place, 0.24f * (1 - progress * progress), i + 9 * age);
            skin.Draw(list, EffectModels.Chunk, new MeshInstance(world, i % 2 == 0 ? Heat(progress * 1.5f) : skin.Tileset.Palette.Trim));
        }
    }

    private void DrawPuff(DrawList list, Vector3 place, float size, Color colour) =>
        skin.Draw(list, EffectModels.Puff, new MeshInstance(Flight.Placed(place, size), colour));
}
