/*
 * Adds echoes to interleaved stereo in place, through two delay lines that feed each other.
 */
namespace Marrowind.Art.Sound.Synthesis;

/// <summary>Repeats that bounce from left to right as they die away.</summary>
internal static class Echo
{
    private const float Feedback = 0.45f;
    private const float Brightness = 0.35f;

    public static void Apply(Span<float> stereo, float seconds, float level)
    {
        var left = new DelayLine(seconds, Brightness);
        var right = new DelayLine(seconds, Brightness);
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float fromLeft = left.Output;
            float fromRight = right.Output;
            // Only the left line hears the input, so repeats fall left, right, left at 1, 0.45 and
            // about 0.2 of the level, before dulling.
            left.Feed((stereo[i] + stereo[i + 1]) / 2 + Feedback * fromRight);
            right.Feed(Feedback * fromLeft);
            stereo[i] += level * fromLeft;
            stereo[i + 1] += level * fromRight;
        }
    }
}
