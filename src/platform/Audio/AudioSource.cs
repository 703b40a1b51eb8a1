namespace Marrowind.Platform.Audio;

/// <summary>Plays one clip of its own and any number of overlapping one-shots, in one group of the mixer.</summary>
public sealed class AudioSource
{
    private readonly AudioMixer mixer;

    internal AudioSource(AudioMixer mixer, string group, MixerLevel level) => (this.mixer, Group, Level) = (mixer, group, level);

    public string Group { get; }

    /// <summary>From 0 to 1. It acts at once on all that the source is playing.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of the sounds started from now on; one that is playing keeps its own.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Whether <see cref="Clip"/> is playing. One-shots don't count.</summary>
    public bool IsPlaying => mixer.IsPlaying(this);

    internal MixerLevel Level { get; }

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            mixer.Start(this, Clip, isOneShot: false);
    }

    /// <summary>Stops <see cref="Clip"/>; one-shots play on.</summary>
    public void Stop() => mixer.Stop(this);

    public void PlayOneShot(AudioClip clip) => mixer.Start(this, clip, isOneShot: true);
}
