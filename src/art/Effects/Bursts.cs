/*
 * Keeps a fixed ring of particle showers and redraws each from its age alone. Show writes kind,
 * centre and start time into the next slot; Draw visits the slots, works out how far each shower
 * has got, and hands those still running and in view to the drawing code for their kind. No
 * particle is stored: the seed comes from the centre, and Flight turns headings and age into
 * places. A finished shower stays in its slot, undrawn, until Show overwrites it or Clear empties
 * it.
 */
using Marrowind.Art.Hero;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Tweens;

namespace Marrowind.Art.Effects;

/// <summary>Shows short showers of particles anywhere in the world. When too many play at once, the oldest gives way.</summary>
public sealed class Bursts(Skin skin) : Drawable
{
    private const int Capacity = 48;
    private const float Reach = 4;

    private static readonly Color DustColour = Color.Hex(0xB5AAA6);

    /// <summary>
    /// The index picks the heading in DrawWreck. Equal parts sit two places apart around the ring
    /// of five, so that neither the feet nor the arms leave side by side.
    /// </summary>
    private static readonly Model[] LooseParts = [HeroModels.Foot, HeroModels.Arm, HeroModels.Antenna, HeroModels.Foot, HeroModels.Arm];

    private readonly (Burst Kind, Vector3 Centre, double Start)?[] playing = new (Burst, Vector3, double)?[Capacity];
    private int next;

    public void Show(Burst kind, Vector3 centre)
    {
        playing[next] = (kind, centre, Clock.Time);
        // Slot 47 is followed by slot 0. Once the ring has gone round, the slot written next holds
        // the oldest shower, whether or not that has finished.
        next = (next + 1) % Capacity;
    }

    public void Clear() => Array.Clear(playing);

    public override void Draw(DrawList list, float opacity)
    {
        foreach (var slot in playing)
        {
            if (slot is not var (kind, centre, start))
                continue;

            var age = (float)(Clock.Time - start);
            // Progress reaches 1 when the lifetime is over: crumbs 0.9 s old have 0.9 / 0.45 = 2
            // and are skipped below. The drawing methods can therefore count on 1 - Progress being
            // above zero.
            var shower = new Shower(list, centre, Scatter.SeedAt(centre), age, age / SecondsOf(kind));
            if (shower.Progress < 1 && list.IsInView(centre, Reach))
                Draw(kind, shower);
        }
    }

    private static float SecondsOf(Burst kind) => kind switch
    {
        Burst.Wreck => 1.6f,
        Burst.Fanfare => 0.9f,
        _ => 0.45f,
    };

    private void DrawSparkle(in Shower shower, Color colour, float radius, int stars)
    {
        var (spread, left) = (Ease.OutCubic.At(shower.Progress), 1 - shower.Progress);
        var centre = shower.Centre with { Z = -0.6f };
        Glows.Ring(shower.List, centre, radius * (0.3f + 0.6f * spread), 0.07f * left, colour.Faded(left * left));
        for (var i = 0; i < stars; i++)
        {
            var distance = radius * spread * (0.6f + 0.5f * Scatter.Unit(shower.Seed, i, 2));
            var place = centre + Flight.Heading(shower.Seed, i, stars) * distance;
            var tint = Color.Lerp(colour, Color.White, 0.7f * (i % 2));
            skin.Draw(shower.List, EffectModels.Star, new MeshInstance(Flight.Placed(place, 0.45f * left), tint));
        }
    }

    private void Draw(Burst kind, in Shower shower)
    {
        switch (kind)
        {
            // Without Garnish neither guard holds and no other case matches, so crumbs and dust
            // draw nothing while the other kinds still show.
            case Burst.Crumbs when shower.List.Quality.Garnish:
                DrawCrumbs(shower);
                break;
            case Burst.Dust when shower.List.Quality.Garnish:
                DrawDust(shower);
                break;
            case Burst.Sparkle:
                DrawSparkle(shower, Palette.Shardlet, radius: 0.95f, stars: 7);
                break;
            case Burst.Fanfare:
                DrawSparkle(shower, Palette.Green, radius: 2, stars: 14);
                break;
            case Burst.Wreck:
                DrawWreck(shower);
                break;
        }
    }

    private void DrawCrumbs(in Shower shower)
    {
        const int Crumbs = 7;
        for (var i = 0; i < Crumbs; i++)
        {
            var heading = Flight.Heading(shower.Seed, i, Crumbs);
            var place = Flight.Thrown(shower.Centre + heading * 0.3f, heading * 1.2f + new Vector3(0, 1.8f, -0.5f), shower.Age);
            var size = (0.14f + 0.1f * Scatter.Unit(shower.Seed, i, 2)) * (1 - shower.Progress * shower.Progress);
            var world = Flight.Placed(place - Vector3.UnitZ * 0.3f, size, i + 9 * shower.Age);
            skin.Draw(shower.List, EffectModels.Chunk, new MeshInstance(world, skin.Tileset.Palette.Base * 1.6f));
        }
    }

    private static void DrawDust(in Shower shower)
    {
        const int Puffs = 4;
        var spread = Ease.OutCubic.At(shower.Progress);
        for (var i = 0; i < Puffs; i++)
        {
            // Right and left in turn, first a fast pair, then a slow one. By the end the fast
            // puffs are 0.7 to the side and have risen 0.1; the slow ones are at 0.475 and have
            // risen 0.2.
            var (side, pace) = (i % 2 == 0 ? 1 : -1, i < Puffs / 2 ? 1 : 0.5f);
            var place = shower.Centre + new Vector3(side * (0.25f + 0.45f * pace * spread), (0.3f - 0.2f * pace) * spread - 0.4f, -0.4f);
            shower.List.Add(Glows.Blot(place, 0.5f + 0.3f * spread, DustColour.WithAlpha(0.6f * (1 - shower.Progress))));
        }
    }

    private void DrawWreck(in Shower shower)
    {
        // Thrown at the viewer, so that the parts clear the fireball.
        var from = shower.Centre - Vector3.UnitZ;
        // Full size until Progress is 0.8, which is 1.28 s into the wreck's 1.6 s, then down to
        // nothing, so that no part vanishes at a stroke.
        var size = Math.Min(1, 5 * (1 - shower.Progress));
        var body = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(-3.5f * shower.Age);
        // Set after scale and spin are combined, so that neither shifts the body off its path.
        body.Translation = Flight.Thrown(from, new Vector3(1.2f, 8.5f, -3), shower.Age);
        skin.Draw(shower.List, HeroModels.Body, new MeshInstance(body, Color.White, BlendWeights: Vector3.UnitX));
        for (var i = 0; i < LooseParts.Length; i++)
        {
            var velocity = Flight.Heading(shower.Seed, i, LooseParts.Length) * 3 + new Vector3(0, 6, -2);
            var world = Flight.Placed(Flight.Thrown(from, velocity, shower.Age), 1.3f * size, i + 8 * shower.Age);
            skin.Draw(shower.List, LooseParts[i], new MeshInstance(world, Color.White));
        }
    }

    private readonly record struct Shower(DrawList List, Vector3 Centre, int Seed, float Age, float Progress);
}
