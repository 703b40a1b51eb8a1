namespace Marrowind.Platform.Graphics;

/// <summary>The image effects, applied to the world in one pass that is skipped while all are off.</summary>
[Flags]
public enum ImageEffects
{
    None = 0,
    Vignette = 1,
    MotionBlur = 2,
    ColorGrading = 4,
    LensDistortion = 8,
}

/// <summary>What the renderer is asked for, from the next frame on.</summary>
public sealed class GraphicsSettings
{
    public QualityPreset Quality { get; set; } = new();

    public ImageEffects Effects { get; set; }
}
