using System.Runtime.InteropServices;
using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Audio;

/// <summary>A sound that has just started.</summary>
public readonly record struct StartedSound(AudioClip Clip, string Group, float Pitch, float Volume);

/// <summary>Mixes every playing sound into stereo. The game starts sounds on its thread; the device pulls the mix on its own.</summary>
public sealed class AudioMixer
{
    private const int MaxVoices = 48;
    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 4f / AudioClip.SampleRate;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(MaxVoices);
    private readonly Dictionary<string, MixerLevel> levels = [];
    private readonly Dictionary<string, MixerLevel> levelOfGroup = [];
    private float limiterGain = 1;

    public Signal<StartedSound> SoundStarted { get; } = new();

    /// <summary>Adds a level, and the groups that play under it.</summary>
    public MixerLevel AddLevel(string name, params ReadOnlySpan<string> groups)
    {
        var level = levels[name] = new MixerLevel();
        foreach (var group in groups)
            levelOfGroup[group] = level;
        return level;
    }

    public MixerLevel GetLevel(string name) => levels[name];

    /// <summary>A new source in a group that <see cref="AddLevel"/> has named.</summary>
    public AudioSource CreateSource(string group) => new(this, group, levelOfGroup[group]);

    /// <summary>For a host with a device: fills the buffer with the next stretch of interleaved stereo.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.MixInto(output);
            voices.RemoveAll(static voice => voice.IsDone);
        }

        Limit(output);
    }

    /// <summary>For a host without one: lets the sounds play out unheard, and unsynthesised.</summary>
    public void Skip(float seconds)
    {
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.Skip(seconds);
            voices.RemoveAll(static voice => voice.IsDone);
        }
    }

    internal void Start(AudioSource source, AudioClip clip, bool isOneShot)
    {
        lock (gate)
        {
            if (isOneShot && voices.Count >= MaxVoices)
                return;
            voices.Add(new Voice(source, clip, isOneShot));
        }

        SoundStarted.Raise(new StartedSound(clip, source.Group, source.Pitch, source.Volume));
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
                voice.IsStopping |= voice.Source == source && !voice.IsOneShot;
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source && voice is { IsOneShot: false, IsStopping: false })
                    return true;
            }

            return false;
        }
    }

    /// <summary>Ducks at once under a peak and recovers slowly, so that a chain of explosions is loud but never clips.</summary>
    private void Limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            limiterGain = Math.Min(limiterGain + LimiterRecovery, peak > Ceiling ? Ceiling / peak : 1);
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
