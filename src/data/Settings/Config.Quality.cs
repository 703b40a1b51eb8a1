using Marrowind.Platform.Graphics;

namespace Marrowind.Data.Settings;

public sealed partial class Config
{
    /// <summary>The quality setting that stands for the custom preset, which is not on the slider.</summary>
    public const int CustomQuality = -1;

    private static readonly QualityPreset CustomPipelineAsset = new(RenderScale: 1, Samples: 4, SurfaceDetail: true, Garnish: false);

    private static readonly IReadOnlyList<PipelineConfig> PipelineConfigs =
    [
        new("Very Low", 0, new QualityPreset(RenderScale: 0.5f, Samples: 1, SurfaceDetail: false, Garnish: false)),
        new("Low", 0.25f, new QualityPreset(RenderScale: 0.75f, Samples: 1, SurfaceDetail: false, Garnish: false)),
        new("Medium", 0.5f, new QualityPreset(RenderScale: 1, Samples: 1, SurfaceDetail: false, Garnish: true)),
        new("High", 0.75f, new QualityPreset(RenderScale: 1, Samples: 4, SurfaceDetail: false, Garnish: true)),
        new("Ultra", 1, new QualityPreset(RenderScale: 1.5f, Samples: 4, SurfaceDetail: true, Garnish: true)),
    ];

    /// <summary>The presets of the quality slider, from the cheapest up.</summary>
    public static IReadOnlyList<PipelineConfig> GetPipelineConfigs() => PipelineConfigs;

    public int GetQualitySetting() => data.QualitySetting;

    /// <summary>Applies and stores a preset by its index, or <see cref="CustomQuality"/>.</summary>
    public void SetQualitySetting(int value)
    {
        graphics.Quality = value == CustomQuality ? CustomPipelineAsset : PipelineConfigs[value].PipelineAsset;
        Store(data => data.QualitySetting = value);
    }

    /// <summary>A quality preset, and the slider position from which on it is chosen.</summary>
    public sealed record PipelineConfig(string Name, float Percentage, QualityPreset PipelineAsset);
}
