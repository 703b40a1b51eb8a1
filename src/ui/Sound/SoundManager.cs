using Marrowind.Data.Settings;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Timing;

namespace Marrowind.UI.Sound;

/// <summary>Plays every sound and the music, under the player's two volume settings.</summary>
public sealed class SoundManager
{
    public const string MusicLevel = "Music";
    public const string EffectsLevel = "Sound Effects";

    private const int RepeatGuardFrames = 5;
    private const float QuietestVolume = 0.0001f;
    private const float MusicSourceVolume = 0.35f;

    private readonly AudioMixer mixer;
    private readonly IVolumeSettings config;
    private readonly Clock clock;
    private readonly Random random;
    private readonly Playlist playlist;
    private readonly Dictionary<string, AudioSource> audioSources = [];
    private readonly Dictionary<AudioClip, int> lastStartFrames = [];

    public SoundManager(AudioMixer mixer, IVolumeSettings config, Clock clock, Scheduler scheduler, Random random, Lifetime life)
    {
        (this.mixer, this.config, this.clock, this.random) = (mixer, config, clock, random);
        mixer.AddLevel(EffectsLevel, MixerGroups.UI, MixerGroups.FX, MixerGroups.FXMinimal);
        mixer.AddLevel(MusicLevel, MixerGroups.Music);
        SetGlobalSFXVolume(config.GetSFXVolume());
        SetGlobalMusicVolume(config.GetMusicVolume());
        SetVolume(MixerGroups.Music, MusicSourceVolume);
        playlist = new Playlist(SourceOf(MixerGroups.Music), scheduler, random, life);
    }

    /// <summary>Plays a clip once at its own pitch.</summary>
    public void PlaySound(AudioClip? clip, string group) => PlaySound(clip, Vector2.One, group);

    /// <summary>Plays a clip once at a random pitch from X to Y, unless it was started within the last few frames.</summary>
    public void PlaySound(AudioClip? clip, Vector2 pitch, string group)
    {
        if (clip is null || (lastStartFrames.TryGetValue(clip, out var frame) && clock.FrameCount <= frame + RepeatGuardFrames))
            return;

        lastStartFrames[clip] = clock.FrameCount;
        var source = SourceOf(group);
        source.Pitch = pitch.X + (pitch.Y - pitch.X) * random.NextSingle();
        source.PlayOneShot(clip);
    }

    /// <summary>Plays one of the clips, chosen at random.</summary>
    public void PlaySound(IReadOnlyList<AudioClip> clips, Vector2 pitch, string group)
    {
        if (clips.Count > 0)
            PlaySound(clips[random.Next(clips.Count)], pitch, group);
    }

    /// <summary>Starts a playlist, unless the same one is playing. An empty one stops the music.</summary>
    public void PlayMusic(IReadOnlyList<AudioClip>? clips, bool randomizeID) => playlist.Play(clips ?? [], randomizeID);

    /// <summary>Ends the playlist and plays one clip once; with none, it only stops the music.</summary>
    public void PlayMusic(AudioClip? clip) => playlist.Interrupt(clip);

    /// <summary>Scales one group, from 0 to 1, under the player's settings.</summary>
    public void SetVolume(string group, float amount) => SourceOf(group).Volume = amount;

    /// <summary>Applies and stores the player's music volume, from 0 to 1.</summary>
    public void SetGlobalMusicVolume(float amount) => config.SetMusicVolume(SetLevel(MusicLevel, amount));

    /// <summary>Applies and stores the player's effects volume, from 0 to 1.</summary>
    public void SetGlobalSFXVolume(float amount) => config.SetSFXVolume(SetLevel(EffectsLevel, amount));

    private float SetLevel(string level, float amount)
    {
        amount = Math.Clamp(amount, QuietestVolume, 1);
        mixer.GetLevel(level).Decibels = 20 * MathF.Log10(amount);
        return amount;
    }

    private AudioSource SourceOf(string group) => audioSources.GetValueOrDefault(group) ?? CreateAudioSource(group);

    private AudioSource CreateAudioSource(string group) => audioSources[group] = mixer.CreateSource(group);
}
