namespace Marrowind.Platform.Tweens;

public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutSine,
    OutCubic,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress for a plain progress in 0..1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.InQuad => t * t,
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
