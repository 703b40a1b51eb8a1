namespace Marrowind.Platform.Audio;

/// <summary>One clip on its way out.</summary>
internal struct Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    // A jump in volume clicks, so the gain glides: the whole way in about 20 ms.
    private const float GainStep = 50f / AudioClip.SampleRate;

    private readonly float pitch = source.Pitch;
    private readonly bool loops = source.Loop && !isOneShot;
    private float[]? samples;
    private double position;
    private float gain = source.Volume * source.Level.Gain;

    public readonly AudioSource Source => source;

    public readonly bool IsOneShot => isOneShot;

    /// <summary>Stopped, and fading out.</summary>
    public bool IsStopping { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(float seconds)
    {
        position += seconds * pitch * AudioClip.SampleRate;
        IsDone = IsStopping || (!loops && position >= clip.Length * AudioClip.SampleRate);
    }

    /// <summary>Adds the next stretch to interleaved stereo. A clip that is still being synthesised starts once it is ready.</summary>
    public void MixInto(Span<float> output)
    {
        samples ??= clip.SamplesIfReady;
        if (samples is null)
        {
            IsDone = IsStopping;
            return;
        }

        var channels = clip.Channels;
        var lastFrame = samples.Length / channels - 1;
        var targetGain = IsStopping ? 0 : source.Volume * source.Level.Gain;
        for (var i = 0; i < output.Length && position < lastFrame; i += 2)
        {
            var left = (int)position * channels;
            var right = left + channels - 1;
            var between = (float)(position - (int)position);
            gain += Math.Clamp(targetGain - gain, -GainStep, GainStep);
            output[i] += gain * float.Lerp(samples[left], samples[left + channels], between);
            output[i + 1] += gain * float.Lerp(samples[right], samples[right + channels], between);

            position += pitch;
            if (loops && position >= lastFrame)
                position -= lastFrame;
        }

        IsDone = position >= lastFrame || (IsStopping && gain <= 0);
    }
}
