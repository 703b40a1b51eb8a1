using Marrowind.Platform.Audio;

namespace Marrowind.Art.Sound.Synthesis;

/// <summary>Conversions between the units in which sounds are written and those in which they are computed.</summary>
internal static class Units
{
    public const float SecondsPerFrame = 1f / AudioClip.SampleRate;

    /// <summary>How many frames pass between two looks at a slow curve, such as an envelope or a sweep.</summary>
    public const int ControlFrames = 32;

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * AudioClip.SampleRate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The ratio between two frequencies that lie this far apart.</summary>
    public static float Interval(float semitones) => MathF.Pow(2, semitones / Pitch.Octave);

    /// <summary>Rises from 0 to 1 with no corner at either end, since a corner is heard as a click.</summary>
    public static float Ramp(float progress)
    {
        float x = Math.Clamp(progress, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
