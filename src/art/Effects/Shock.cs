using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Effects;

/// <summary>
/// The arcs and the glare over bugged base while it is dangerous. They stay inside the cell: light that spills onto a calm neighbour
/// makes that one look deadly too.
/// </summary>
public static class Shock
{
    private const float GlareSize = 1;
    private const float GlareAlpha = 0.27f;

    public static void Draw(DrawList list, Vector3 centre, double time)
    {
        if (!list.IsInView(centre, GlareSize / 2))
            return;

        Glows.Halo(list, centre with { Z = 0 }, GlareSize, Palette.Shock.WithAlpha(GlareAlpha));
        Arcs.Discharge.Draw(list, centre, time);
    }
}
