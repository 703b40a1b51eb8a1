using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;

namespace Marrowind.Frontend.Menu;

/// <summary>The counters that panels show in line with their heading.</summary>
public static class HeaderTotals
{
    public const float HeaderY = 300;

    private static readonly Vector2 Size = new(136, 46);

    /// <summary>Adds an icon on a dark pill, and answers the text beside it.</summary>
    public static Label Total(this Kit kit, Node panel, Icon icon, float x, Color color)
    {
        var plate = kit.Plate(panel, new Vector2(x, HeaderY), Size, Theme.Scrim, Size.Y);
        (plate.BorderWidth, plate.BorderColor) = (1.5f, Theme.Edge);
        kit.Icon(plate.Node, icon, new Vector2(-42, 0), 24, color);
        return kit.Text(plate.Node, "", TextStyles.Strong, new Vector2(16, 0), new Vector2(76, 0));
    }
}
