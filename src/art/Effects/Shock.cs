using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>The arcs and the glare over bugged base while it is dangerous.</summary>
public sealed class Shock : Drawable
{
    private const float GlareSize = 2.8f;

    public override void Draw(DrawList list, float opacity)
    {
        var centre = Node.WorldPosition;
        if (!list.IsInView(centre, GlareSize / 2))
            return;

        Glows.Halo(list, centre with { Z = 0 }, GlareSize, Palette.Shock.WithAlpha(0.27f));
        Arcs.Discharge.Draw(list, centre, Clock.Time);
    }
}
