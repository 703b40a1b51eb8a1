/*
 * Mixes notes into one buffer of interleaved samples and then masters that buffer in place. Record
 * renders each layer of a note into a scratch buffer, shapes it by its envelope and adds it to
 * every channel. Master belongs after all recording, since notes added later would miss its
 * filter, fade and gain.
 */
namespace Marrowind.Art.Sound.Synthesis;

/// <summary>The samples of a clip in the making. Everything is done in place, so a minute of music costs one buffer.</summary>
internal sealed class Tape(int channels, float seconds)
{
    private const float SubsonicHertz = 20;

    /// <summary>
    /// Scratch for one layer at a time, replaced only when a longer one comes. It still holds old
    /// samples, so Generate must write the whole span.
    /// </summary>
    private float[] signal = [];

    public float[] Samples { get; } = new float[channels * Units.Frames(seconds)];

    private int FrameCount => Samples.Length / channels;

    public void Record(IEnumerable<Note> notes)
    {
        foreach (Note note in notes)
        {
            foreach (Layer layer in note.Timbre.Layers)
                Record(note, layer);
        }
    }

    /// <summary>Makes the recording fit to play: centred on zero, faded out at the end, and peaking at the given level.</summary>
    public float[] Master(float peakDecibels, float fadeSeconds)
    {
        // The peak is measured after these two steps, because both change it.
        RemoveSubsonics();
        FadeOut(fadeSeconds);

        float peak = 0;
        foreach (float sample in Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));

        float gain = Units.Gain(peakDecibels) / peak;
        foreach (ref float sample in Samples.AsSpan())
            sample *= gain;
        return Samples;
    }

    private void Record(Note note, Layer layer)
    {
        int first = Units.Frames(note.Start);
        // A note that would outlast the tape is cut at its end.
        int length = Math.Min(Units.Frames(layer.Envelope.Length(note.Held)), FrameCount - first);
        if (signal.Length < length)
            signal = new float[BitOperations.RoundUpToPowerOf2((uint)length)];

        Span<float> sound = signal.AsSpan(0, length);
        layer.Generate(sound, note);
        Shape(sound, layer.Envelope, note.Held);

        for (int channel = 0; channel < channels; channel++)
        {
            // In stereo, a summed pan of 0 gives each channel the square root of 0.5, about 0.71.
            float gain = note.Level * layer.Level * Share(channel, note.Pan + layer.Pan);
            Span<float> target = Samples.AsSpan(first * channels + channel);
            for (int i = 0; i < sound.Length; i++)
                target[i * channels] += gain * sound[i];
        }
    }

    private static void Shape(Span<float> sound, Envelope envelope, float held)
    {
        float level = 0;
        for (int start = 0; start < sound.Length; start += Units.ControlFrames)
        {
            int end = Math.Min(start + Units.ControlFrames, sound.Length);
            // The envelope is read once per block, at its end, and the level climbs or falls there
            // in a straight line, so blocks join without a step.
            float slope = (envelope.LevelAt(end * Units.SecondsPerFrame, held) - level) / (end - start);
            foreach (ref float sample in sound[start..end])
            {
                sample *= level;
                level += slope;
            }
        }
    }

    /// <summary>A channel's share of a panned sound. The powers add up to one, so panning leaves the loudness alone.</summary>
    private float Share(int channel, float pan) =>
        channels == 1 ? 1 : MathF.Sqrt(Math.Clamp((1 + (channel == 0 ? -pan : pan)) / 2, 0, 1));

    private void RemoveSubsonics()
    {
        const float follow = MathF.Tau * SubsonicHertz * Units.SecondsPerFrame;
        for (int channel = 0; channel < channels; channel++)
        {
            float drift = 0;
            for (int i = channel; i < Samples.Length; i += channels)
            {
                // The drift follows only slow movement, so subtracting it removes an offset and
                // leaves the audible part.
                drift += follow * (Samples[i] - drift);
                Samples[i] -= drift;
            }
        }
    }

    private void FadeOut(float fadeSeconds)
    {
        int length = Math.Min(Units.Frames(fadeSeconds) * channels, Samples.Length);
        // Counts back from the end: the ramp's input is 0 at the last sample and nears 1 where the
        // fade begins.
        for (int i = 0; i < length; i++)
            Samples[^(i + 1)] *= Units.Ramp((float)i / length);
    }
}
