using Marrowind.Game.Views;
using Marrowind.Platform.Graphics;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.Hud;

/// <summary>Where the field shows, in the interface's units, so that what the HUD lays over it can keep clear of what matters.</summary>
public sealed class BoardOnScreen(Camera field, ScreenManager screen)
{
    /// <summary>A block reaches this far towards the camera and away from it, and the camera sees its top from above.</summary>
    private const float BlockDepth = 0.5f;

    /// <summary>The whole view, with its centre at the origin.</summary>
    public Rect View => Rect.Around(Vector2.Zero, screen.ViewSize);

    /// <summary>A cell and the cells around it, as far as <paramref name="reach"/>.</summary>
    public Rect Around(Vector2 cell, int reach)
    {
        var centre = cell + Scenery.CellCentre.AsVector2();
        return Seen(Rect.Around(centre, new Vector2(2 * reach + 1)));
    }

    /// <summary>The upright box around a part of the field, as the play camera shows it now.</summary>
    private Rect Seen(Rect area)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(corner % 2 == 0 ? area.Min.X : area.Max.X, corner / 2 % 2 == 0 ? area.Min.Y : area.Max.Y,
                corner < 4 ? -BlockDepth : BlockDepth);
            var onScreen = (field.WorldToScreen(point) / field.PixelSize - new Vector2(0.5f)) * screen.ViewSize;
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        return new Rect(min, max);
    }
}
