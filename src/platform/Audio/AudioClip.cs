namespace Marrowind.Platform.Audio;

/// <summary>A sound held in memory. Its samples are made on first use, so that synthesis can run on a worker.</summary>
/// <param name="name">What the log and tests call it.</param>
/// <param name="channels">1 for mono, 2 for interleaved stereo.</param>
/// <param name="seconds">The length, which is known before the samples are.</param>
/// <param name="render">Makes the samples, in -1..1 at <see cref="SampleRate"/>.</param>
public sealed class AudioClip(string name, int channels, float seconds, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private volatile Lazy<float[]> samples = new(render);

    public string Name => name;

    public int Channels => channels;

    /// <summary>The length in seconds at pitch 1.</summary>
    public float Length => seconds;

    /// <summary>The samples; the first call makes them. Safe from any thread.</summary>
    public float[] Samples => samples.Value;

    /// <summary>Whether <see cref="Samples"/> answers at once.</summary>
    public bool IsLoaded => samples.IsValueCreated;

    /// <summary>The samples if they have been made, without waiting for them.</summary>
    internal float[]? SamplesIfReady => samples is { IsValueCreated: true } ready ? ready.Value : null;

    /// <summary>Gives back the memory of the samples. A sound that is playing plays on; the next one makes them again.</summary>
    public void Unload() => samples = new Lazy<float[]>(render);
}
