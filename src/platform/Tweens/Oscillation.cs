namespace Marrowind.Platform.Tweens;

/// <summary>The path of a punch or a shake: a few swings that start and end at rest and die down in between.</summary>
/// <param name="seconds">The whole length.</param>
/// <param name="vibrato">Swings per second.</param>
/// <param name="spread">For a punch its elasticity; for a shake the degrees by which a swing may stray from straight back.</param>
internal readonly struct Oscillation(float seconds, int vibrato, float spread)
{
    private readonly int swings = Math.Max(2, (int)(seconds * vibrato));

    public float Punch(float progress)
    {
        var (swing, part) = Locate(progress);
        return float.Lerp(PunchPeak(swing), PunchPeak(swing + 1), part);
    }

    public Vector3 Shake(float progress)
    {
        var (swing, part) = Locate(progress);
        return Vector3.Lerp(ShakePeak(swing), ShakePeak(swing + 1), part);
    }

    // A fixed sequence rather than the game's random source: how things wobble must not change what happens in a level.
    private static float Scatter(int index) => MathF.Sin(index * 12.9898f);

    private (int Swing, float Part) Locate(float progress)
    {
        var swing = (int)(progress * swings);
        return (swing, Ease.OutQuad.At(progress * swings - swing));
    }

    private float Strength(int peak) => peak <= 0 || peak >= swings ? 0 : 1 - (peak - 1f) / swings;

    private float PunchPeak(int peak) => Strength(peak) * (peak % 2 == 1 ? 1 : -spread);

    private Vector3 ShakePeak(int peak)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(45 + 180 * peak + spread * Scatter(peak)));
        return new Vector3(cos, sin, cos) * Strength(peak);
    }
}
