namespace Marrowind.Art.Sound.Synthesis;

/// <summary>Gives back what it was fed a fixed time ago, a little duller, as a wall or a loop of tape would.</summary>
/// <param name="seconds">The delay.</param>
/// <param name="brightness">1 keeps the treble; the nearer to 0, the more of it is lost.</param>
internal sealed class DelayLine(float seconds, float brightness = 1)
{
    // Far below hearing. Keeps a dying loop out of the denormal range, where arithmetic is many times slower.
    private const float Floor = 1e-20f;

    private readonly float[] line = new float[Units.Frames(seconds)];
    private int position;
    private float smoothed;

    public float Output => line[position];

    public void Feed(float sample)
    {
        smoothed += brightness * (sample + Floor - smoothed);
        line[position] = smoothed;
        if (++position == line.Length)
            position = 0;
    }
}
