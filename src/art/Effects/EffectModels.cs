using Marrowind.Art.Models;
using Marrowind.Art.Sculpting;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>White shapes, one unit across, that effects tint and scatter.</summary>
internal static class EffectModels
{
    /// <summary>The near half of a ragged ball, flattened, and hotter at its heart than at its rim.</summary>
    public static Model Puff { get; } = new("Puff", mesh => mesh.In(Color.White, 0.72f).Skin(
    [
        new(Outline.Star(0.55f, 0.45f, 5), 0, Paint: new Color(0.86f, 0.66f, 0.66f)),
        new(Outline.Star(0.33f, 0.37f, 5), -0.2f),
        new(Outline.Star(0, 0, 5), -0.3f, Paint: new Color(1.1f, 1.25f, 1.2f)),
    ]))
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
