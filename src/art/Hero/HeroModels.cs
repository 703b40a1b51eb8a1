using Marrowind.Art.Models;
using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Hero;

/// <summary>The parts of the hero, and what belongs with it.</summary>
public static class HeroModels
{
    /// <summary>The paint is a little luminous, so that the hero is the brightest thing wherever the lamp is.</summary>
    private const float Sheen = 0.35f;

    private const float Floor = -0.5f;
    private const float FaceFront = -0.305f;
    private const float WeightHeight = 0.15f;

    /// <summary>Points right.</summary>
    public static Model InputArrow { get; } =
        new("Input arrow", mesh => mesh.In(Palette.Mint, 1).Slab(Outline.Chevron(0.34f, 0.11f), -0.6f, -0.55f));

    internal static float RestingArmDegrees => 35;

    internal static Vector3 AntennaRoot => new(0.14f, 0.37f, -0.14f);

    internal static Vector3 Shoulder => new(0.24f, -0.2f, 0);

    internal static Vector3 Ankle => new(0.16f, -0.43f, 0);

    /// <summary>Head and trunk. Its blend shapes are a blink, the walking squash and the pushing squint.</summary>
    internal static Model Body { get; } = new("Tobbin", mesh => HeadAndTrunk(mesh, eyeHeight: 1, frown: 0))
    {
        Poses =
        [
            mesh => HeadAndTrunk(mesh, eyeHeight: 0.12f, frown: 0),
            mesh => HeadAndTrunk(mesh.Bent(point => Squashed(point, 1)), eyeHeight: 1, frown: 0),
            mesh => HeadAndTrunk(mesh, eyeHeight: 0.36f, frown: 24),
        ],
    };

    internal static Model Antenna { get; } = new("Antenna", mesh =>
    {
        mesh.In(Joint).At(0, 0.07f).Solid(Outline.Box(0.04f, 0.18f), 0.04f, 0.008f);
        mesh.In(Palette.Orange, 0.8f).At(0, 0.19f).Smooth().Ball(0.068f);
    });

    /// <summary>It hangs down from the origin.</summary>
    internal static Model Arm { get; } = new("Arm", mesh =>
    {
        mesh.In(Joint).At(0, -0.06f).Solid(Outline.Box(0.06f, 0.14f), 0.06f, 0.015f);
        mesh.In(Palette.Cream, Sheen).At(0, -0.15f).Smooth().Ball(0.078f);
    });

    internal static Model Foot { get; } = new("Foot", mesh => mesh.In(Palette.Orange, Sheen).At(0, 0, -0.04f).Smooth()
        .Solid(Outline.Rounded(0.23f, 0.14f, (0.065f, 0.065f, 0, 0)), 0.32f, 0.03f));

    /// <summary>
    /// An iron shoe that closes over a foot while gravity holds the hero down. It reaches to the floor. Pale steel with a broad
    /// band of warning yellow, so that it stands out on the dark floors where the orange foot did, and reads at the smallest size.
    /// </summary>
    internal static Model Weight { get; } = new("Weight", mesh =>
    {
        var iron = mesh.In(Color.Hex(0xA9B1C4), 0.25f).At(0, Floor + WeightHeight / 2 - Ankle.Y, -0.04f);
        iron.Solid(Outline.Rounded(0.32f, WeightHeight, (0.02f, 0.02f, 0.05f, 0.05f)), 0.4f, 0.025f);
        iron.In(Palette.Yellow, 0.8f).At(0, 0.01f).Plate(Outline.Box(0.3f, 0.075f), -0.226f);
    });

    /// <summary>A lamp over the chest plate that points down while gravity holds the hero, on a dark glass so that it shows on the cream.</summary>
    internal static Model GravityLamp { get; } = new("Gravity lamp", mesh =>
    {
        mesh.In(Palette.Ink, 0.4f).Plate(Outline.Rounded(0.27f, 0.17f, 0.05f, 2), -0.21f);
        mesh.In(Palette.Yellow, 1).At(0, -0.01f).Turned(-90).Plate(Outline.Chevron(0.22f, 0.075f), -0.215f);
    });

    internal static Vector3 Chest => new(0, -0.27f, 0);

    /// <summary>The hero in one piece, facing the viewer: where a level starts.</summary>
    public static Model StartMarker { get; } = new("Start marker", (mesh, palette) =>
    {
        Body.AddTo(mesh, palette);
        Antenna.AddTo(mesh.At(AntennaRoot.X, AntennaRoot.Y, AntennaRoot.Z), palette);
        foreach (var side in new[] { -1, 1 })
        {
            Foot.AddTo(mesh.At(side * Ankle.X, Ankle.Y), palette);
            Arm.AddTo(mesh.At(side * Shoulder.X, Shoulder.Y).Turned(side * RestingArmDegrees), palette);
        }
    });

    private static Color Joint => Color.Hex(0x8890A6);

    /// <summary>Where the walking squash takes a point of the body.</summary>
    internal static Vector3 Squashed(Vector3 point, float amount) =>
        new(point.X * (1 + 0.1f * amount), Floor + (point.Y - Floor) * (1 - 0.14f * amount), point.Z * (1 + 0.1f * amount));

    private static void HeadAndTrunk(Sculptor mesh, float eyeHeight, float frown)
    {
        var shell = mesh.In(Palette.Cream, Sheen).Smooth();
        shell.In(Palette.Cream * 0.9f, Sheen).At(0, -0.26f).Solid(Outline.Rounded(0.48f, 0.28f, 0.09f), 0.4f, 0.05f);
        mesh.In(Palette.Mint * 0.85f, 0.8f).At(0, -0.29f).Plate(Outline.Rounded(0.16f, 0.06f, 0.025f, 1), -0.205f);

        var head = shell.At(0, 0.11f);
        head.Solid(Outline.Rounded(0.8f, 0.56f, 0.17f, 3), 0.6f, 0.06f);
        head.In(Palette.Ink, 0.6f).At(0, -0.01f).Plate(Outline.Rounded(0.62f, 0.36f, 0.12f, 3), FaceFront);
        foreach (var side in new[] { -1, 1 })
        {
            head.In(Palette.Orange, Sheen).Turned(0, 90 * side, 0).Slab(Outline.Circle(0.12f, 10), -0.455f, -0.38f, 0.025f);
            head.In(Palette.Mint, 1).At(0.135f * side, -0.01f).Turned(frown * side).Scaled(1 + frown / 70, eyeHeight, 1)
                .Plate(Outline.Rounded(0.125f, 0.21f, 0.058f, 3), FaceFront - 0.01f);
        }
    }
}
