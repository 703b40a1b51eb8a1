namespace Marrowind.Platform.Graphics;

/// <summary>How much work the picture of the world may cost. Overlays are always drawn in full.</summary>
/// <param name="RenderScale">The world's resolution relative to the window's.</param>
/// <param name="Samples">Samples per pixel against jagged edges: 1 or 4.</param>
/// <param name="SurfaceDetail">Light is worked out for each pixel, with highlights, rather than for each vertex.</param>
/// <param name="Garnish">Draw what only decorates: halos, soft shadows, extra particles.</param>
public sealed record QualityPreset(float RenderScale = 1, int Samples = 1, bool SurfaceDetail = true, bool Garnish = true);
