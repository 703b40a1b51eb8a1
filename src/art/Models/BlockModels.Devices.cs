using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

// What the hero passes through or operates.
public static partial class BlockModels
{
    private const int PipeSides = 10;
    private const float PipeRadius = 0.34f;
    private const float ChevronFront = -0.35f;
    private const float ScreenFront = -0.27f;

    // Where a gravity port shows what it switches: behind its chevron, and round, so that it reads the same whichever way it points.
    private const float BadgeX = -0.14f;
    private const float BadgeRadius = 0.15f;

    // In front of the funnel's widening mouth, which would hide part of it.
    private const float BadgeFront = -0.41f;

    /// <summary>A funnel that passes to the right. Turn it about z for the other directions.</summary>
    public static Model Port { get; } = new("Port", mesh => Funnel(mesh, Palette.Teal * 1.15f, Palette.Cream, 0));

    /// <summary>A gravity port that lets the hero float: a hollow ring at its tail. A port that switches nothing on is one.</summary>
    public static Model GravityPort { get; } = new("Gravity port", mesh =>
    {
        Funnel(mesh, Color.Hex(0xB6FFF0), Palette.Cream, 0.85f, chevrons: 1);
        mesh.In(Color.Hex(0xD8FFF6), 1).At(BadgeX, 0).Rim(Outline.Circle(BadgeRadius, 12), 0.05f, BadgeFront, -0.3f);
    })
    {
        Halo = Palette.Mint.WithAlpha(0.45f),
    };

    /// <summary>A gravity port that makes the hero fall: a solid weight at its tail, in warm colours.</summary>
    public static Model GravityOnPort { get; } = new("Gravity on port", mesh =>
    {
        Funnel(mesh, Color.Hex(0xFFC24A), Palette.Cream, 0.85f, chevrons: 1);
        var weight = mesh.In(Palette.Yellow, 1).At(BadgeX, 0).Smooth();
        weight.Lathe(12, (BadgeRadius, -0.3f), (BadgeRadius, BadgeFront + 0.04f), (BadgeRadius * 0.7f, BadgeFront), (0, BadgeFront - 0.01f));
    })
    {
        Halo = Palette.Yellow.WithAlpha(0.45f),
    };

    /// <summary>A gravity port that freezes the enemies: ice-blue collars, and a snowflake on a dark disc at its tail.</summary>
    public static Model FreezePort { get; } = new("Freeze port", mesh =>
    {
        Funnel(mesh, Color.Hex(0x7CC4FF), Palette.Cream, 0.85f, chevrons: 1);
        var badge = mesh.At(BadgeX, 0);
        badge.In(Color.Hex(0x16306A), 0.3f).Plate(Outline.Circle(BadgeRadius + 0.02f, 12), BadgeFront + 0.005f);
        var flake = badge.In(Color.Hex(0xEAF7FF), 1);
        for (var arm = 0; arm < 3; arm++)
        {
            var (sin, cos) = MathF.SinCos(arm * MathF.PI / 3 + MathF.PI / 2);
            flake.Line(0.045f, BadgeFront, (-BadgeRadius * cos, -BadgeRadius * sin), (BadgeRadius * cos, BadgeRadius * sin));
        }
    })
    {
        Halo = Color.Hex(0x7CC4FF).WithAlpha(0.45f),
    };

    /// <summary>By variant, upright as they stand: up and down, left and right, all four ways.</summary>
    public static IReadOnlyList<Model> MultiPorts { get; } =
    [
        new("Upright port", mesh => Pipes(mesh.Turned(90), 2)),
        new("Level port", mesh => Pipes(mesh, 2)),
        new("Crossing port", mesh => Pipes(mesh, 4)),
    ];

    public static Model Terminal { get; } = new("Terminal", mesh =>
    {
        Monitor(mesh, Color.Hex(0x14502A));
        var writing = mesh.In(Palette.Green, 1).At(0, 0.1f);
        writing.At(-0.15f, 0).Plate(Outline.Chevron(0.24f, 0.07f), ScreenFront - 0.01f);
        writing.Line(0.055f, ScreenFront - 0.01f, (0.02f, -0.1f), (0.19f, -0.1f));
    })
    { Halo = Palette.Green.WithAlpha(0.2f) };

    /// <summary>Its screen is blank, for text to be written over.</summary>
    public static Model UsedTerminal { get; } = new("Used terminal", mesh => Monitor(mesh, Color.Hex(0x3A1018)));

    public static Model ClosedExit { get; } = new("Closed exit", mesh =>
    {
        Doorway(mesh, Color.Hex(0x4F8F58), 0);
        mesh.In(Color.Hex(0x24402F)).Plate(Arch(), -0.1f);
        foreach (var y in new[] { -0.3f, -0.12f, 0.06f, 0.24f })
            mesh.In(Palette.Ink).Line(0.03f, -0.11f, (-0.35f, y), (0.35f, y));

        // What it takes to open it.
        mesh.In(Palette.Shardlet * 0.7f, 0.5f).At(0, -0.04f).Scaled(0.62f, 1, 1).Stud(0.2f, -0.12f, 4);
    });

    public static Model OpenExit { get; } = new("Open exit", mesh =>
    {
        Doorway(mesh, Palette.Green, 0.6f);
        mesh.In(Palette.Green * 0.7f, 1).Plate(Arch(), -0.08f);
        mesh.In(Color.Hex(0xBDFFA8), 1).At(0, -0.1f).Plate(Arch().Scaled(0.6f), -0.09f);
        mesh.In(Color.Hex(0xF6FFEE), 1).At(0, -0.17f).Plate(Arch().Scaled(0.44f), -0.1f);
    })
    { Halo = Palette.Green.WithAlpha(0.7f) };

    /// <summary>Stands for the empty cell in the editor.</summary>
    public static Model Eraser { get; } = new("Eraser", mesh =>
    {
        var tilted = mesh.Turned(35).Smooth();
        tilted.In(Color.Hex(0xFF8FA8)).Solid(Outline.Rounded(0.86f, 0.42f, 0.1f), 0.3f, 0.05f);
        tilted.In(Palette.Cream).At(0.15f, 0).Solid(Outline.Box(0.5f, 0.46f), 0.34f, 0.03f);
    });

    private static Sculptor AlongX(Sculptor mesh) => mesh.Turned(0, -90, 0).Smooth();

    private static void Funnel(Sculptor mesh, Color collar, Color chevron, float glow, int chevrons = 2)
    {
        AlongX(mesh).In(Palette.Teal, glow / 3).Lathe(PipeSides, (0.46f, 0.34f), (PipeRadius, 0.2f), (PipeRadius, -0.4f));
        AlongX(mesh).In(collar, glow).Lathe(PipeSides, (0, 0.4f), (0.4f, 0.5f), (0.5f, 0.48f), (0.5f, 0.36f), (0.42f, 0.33f));
        AlongX(mesh).In(collar, glow).Lathe(PipeSides, (PipeRadius, -0.36f), (0.38f, -0.38f), (0.36f, -0.49f), (0, -0.5f));
        foreach (var x in new[] { 0.17f, -0.07f }.Take(chevrons))
            mesh.In(chevron, 0.8f).At(x, 0).Plate(Outline.Chevron(0.38f, 0.11f), ChevronFront);
    }

    private static void Pipes(Sculptor mesh, int ways)
    {
        var collar = ways == 2 ? 0.47f : 0.39f;
        foreach (var way in mesh.Around(ways))
        {
            AlongX(way).In(Palette.Teal).Lathe(PipeSides, (PipeRadius, 0), (PipeRadius, -0.38f));
            AlongX(way).In(Palette.Teal * 1.15f)
                .Lathe(PipeSides, (PipeRadius, -0.35f), (collar, -0.38f), (collar, -0.48f), (collar - 0.08f, -0.5f), (0, -0.42f));
            var chevron = ways == 2 ? Outline.Chevron(0.38f, 0.11f) : Outline.Chevron(0.24f, 0.085f);
            way.In(Palette.Cream, 0.8f).At(ways == 2 ? 0.17f : 0.23f, 0).Plate(chevron, ChevronFront);
        }
    }

    private static void Monitor(Sculptor mesh, Color screen)
    {
        var (shell, tube) = (mesh.In(Color.Hex(0x9AA3A8)), Outline.Rounded(0.9f, 0.72f, 0.14f));
        shell.At(0, 0.1f).Smooth().Rim(tube, 0.12f, ScreenFront - 0.07f, Back);
        mesh.In(screen, 1).At(0, 0.1f).Plate(tube.Inset(0.06f), ScreenFront);
        shell.At(0, -0.3f).Slab(Outline.Box(0.3f, 0.14f), -0.1f, Back);
        shell.At(0, -0.42f).Slab(Outline.Box(0.84f, 0.16f), -0.4f, Back, 0.03f);
        for (var key = 0; key < 4; key++)
            mesh.In(key == 3 ? Palette.Yellow : Palette.Ink).At(-0.255f + 0.17f * key, -0.42f).Plate(Outline.Box(0.12f, 0.06f), -0.405f);
    }

    private static Outline Arch() => Outline.Rounded(0.9f, 0.96f, (0.42f, 0.42f, 0, 0), 4);

    private static void Doorway(Sculptor mesh, Color frame, float glow)
    {
        mesh.In(frame, glow).Rim(Arch().Scaled(1.04f), 0.16f, -0.4f, Back);
        mesh.In(frame * 0.7f, glow).At(0, -0.44f).Slab(Outline.Box(1, 0.12f), -0.48f, Back, 0.03f);
        mesh.In(Color.Lerp(frame, Color.White, 0.25f), glow).At(0, 0.41f).Slab(Outline.Box(0.2f, 0.2f), -0.47f, 0, 0.04f);
    }
}
