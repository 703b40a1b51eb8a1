using Marrowind.Art.Models;
using Marrowind.Art.Sculpting;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>White shapes, one unit across, that effects tint and scatter.</summary>
internal static class EffectModels
{
    /// <summary>The near half of a ball, a little flattened and darker at its rim.</summary>
    public static Model Puff { get; } = new("Puff", mesh => mesh.In(Color.White, 0.6f).Smooth()
        .Skin([new(Outline.Circle(0.5f, 14), 0, 0.8f), new(Outline.Circle(0.38f, 14), -0.22f), new(Outline.Circle(0, 14), -0.34f, 1.1f)]))
    { Finish = Finish.Matte };

    public static Model Chunk { get; } = new("Chunk", mesh => mesh.In(Color.White, 0.4f).Lathe(3, (0, 0.5f), (0.5f, 0), (0, -0.5f)))
    {
        Finish = Finish.Matte,
    };

    public static Model Star { get; } = new("Star", mesh => mesh.In(Color.White, 1).Plate(Outline.Star(0.5f, 0.14f, 4), 0))
    {
        Finish = Finish.Matte,
    };
}
