namespace Marrowind.Art.Sound.Synthesis;

/// <summary>The inside of the machine: delay lines that feed one another until their echoes blur into a wash.</summary>
internal static class Reverb
{
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const float DecayDecibels = -60;

    // No two share a factor, or their echoes would pile up into a ringing pitch.
    private static readonly float[] WallSeconds = [0.0313f, 0.0379f, 0.0439f, 0.0521f, 0.0599f, 0.0677f, 0.0773f, 0.0887f];
    private static readonly float[] DiffuserSeconds = [0.0047f, 0.0083f, 0.0127f];

    public static void Apply(Span<float> stereo, float decaySeconds, float level)
    {
        DelayLine[] diffusers = [.. DiffuserSeconds.Select(seconds => new DelayLine(seconds))];
        DelayLine[] walls = [.. WallSeconds.Select(seconds => new DelayLine(seconds, Brightness))];
        float[] kept = [.. WallSeconds.Select(seconds => Units.Gain(DecayDecibels * seconds / decaySeconds))];
        float wet = level / walls.Length;

        for (int i = 0; i < stereo.Length; i += 2)
        {
            float input = Diffuse(stereo[i] + stereo[i + 1], diffusers);
            float left = 0;
            float right = 0;
            for (int w = 0; w < walls.Length; w += 2)
            {
                left += walls[w].Output;
                right += walls[w + 1].Output;
            }

            // A Householder reflection: every wall hears all the others, and no energy is gained or lost.
            float reflected = 2 * (left + right) / walls.Length;
            for (int w = 0; w < walls.Length; w++)
                walls[w].Feed(input + kept[w] * (walls[w].Output - reflected));

            stereo[i] += wet * left;
            stereo[i + 1] += wet * right;
        }
    }

    private static float Diffuse(float sample, DelayLine[] allPasses)
    {
        foreach (DelayLine line in allPasses)
        {
            float fed = sample + Diffusion * line.Output;
            sample = line.Output - Diffusion * fed;
            line.Feed(fed);
        }

        return sample;
    }
}
