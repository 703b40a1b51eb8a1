using Marrowind.Data.Settings;
using Marrowind.Platform.Graphics;

namespace Marrowind.Frontend.Presentation;

/// <summary>Gives the renderer the image effects that the player has switched on, from the moment it is made.</summary>
public sealed class TogglePostProcessing
{
    private readonly Config config;
    private readonly GraphicsSettings graphics;

    public TogglePostProcessing(Config config, GraphicsSettings graphics)
    {
        (this.config, this.graphics) = (config, graphics);
        UpdatePostProcessingState();
    }

    public void UpdatePostProcessingState() => graphics.Effects =
        (config.GetVignette() ? ImageEffects.Vignette : ImageEffects.None)
        | (config.GetMotionBlur() ? ImageEffects.MotionBlur : ImageEffects.None)
        | (config.GetColorGrading() ? ImageEffects.ColorGrading : ImageEffects.None)
        | (config.GetLensDistortion() ? ImageEffects.LensDistortion : ImageEffects.None);
}
