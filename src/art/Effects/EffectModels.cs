using Marrowind.Art.Models;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>White shapes, one unit across, that effects tint and scatter.</summary>
internal static class EffectModels
{
    public static Model Puff { get; } = new("Puff", mesh => mesh.In(Color.White, 0.55f).Smooth().Ball(0.5f, 10)) { Finish = Finish.Matte };

    public static Model Chunk { get; } = new("Chunk", mesh => mesh.In(Color.White, 0.4f).Lathe(3, (0, 0.5f), (0.5f, 0), (0, -0.5f)))
    {
        Finish = Finish.Matte,
    };
}
