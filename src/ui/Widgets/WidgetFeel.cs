using Marrowind.Platform.Text;
using Marrowind.UI.Controls;

namespace Marrowind.UI.Widgets;

/// <summary>What the widgets have in common in how they answer the player.</summary>
internal static class WidgetFeel
{
    public const float SelectedScale = 1.25f;

    /// <summary>A little spread, so that a run of presses doesn't sound mechanical.</summary>
    public static Vector2 PressPitch => new(0.98f, 1.02f);

    public static void SetInteractable(Control control, bool state, Label? text, float unInteractableAlpha)
    {
        control.Interactable = state;
        var color = control.Context.GetTextColor();
        text?.Color = state ? color : color.WithAlpha(unInteractableAlpha);
    }
}
