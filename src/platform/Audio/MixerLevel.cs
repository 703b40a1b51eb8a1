namespace Marrowind.Platform.Audio;

/// <summary>A fader that one or more groups play under.</summary>
public sealed class MixerLevel
{
    private const float Silence = -80;

    /// <summary>0 is full volume; -80 and below is silent.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}
