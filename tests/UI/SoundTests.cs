/*
 * Checks sound playback, volume levels and playlists by stepping the test host and reading what
 * was started from Heard. Played joins the names of those clips in order of start, so a whole
 * sequence can be compared as one short string. The clips hold no samples, as only their names and
 * lengths matter here.
 */
using Marrowind.Platform.Audio;
using Marrowind.UI.Sound;

namespace Marrowind.Tests.UI;

public sealed class SoundTests : InterfaceTest
{
    private static readonly AudioClip[] Tracks = [Clip("a"), Clip("b"), Clip("c")];

    private SoundManager Sound => Ui.Sound;

    /// <summary>
    /// One letter per clip keeps each position in the string equal to one start.
    /// </summary>
    private string Played => string.Concat(Heard.Select(sound => sound.Clip.Name));

    [Fact]
    public void A_clip_asked_for_in_every_frame_plays_in_every_sixth_whatever_the_group()
    {
        for (var frame = 0; frame <= 12; frame++)
        {
            Sound.PlaySound(Tracks[0], new Vector2(0.9f, 1.1f), MixerGroups.FX);
            Sound.PlaySound(Tracks[0], MixerGroups.UI);
            if (frame == 5)
                Sound.PlaySound(Tracks[1], MixerGroups.UI);
            Host.Step();
        }

        // The first clip starts in frames 0, 6 and 12, and its request for the UI group is
        // swallowed too. The second clip has a wait of its own, so it sounds in frame 5.
        Assert.Equal("abaa", Played);
        Assert.All(Heard, sound => Assert.InRange(sound.Pitch, 0.9f, 1.1f));
        Assert.Equal(4, Heard.DistinctBy(sound => sound.Pitch).Count());
    }

    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0.1f, 0.1f, -20)]
    [InlineData(0, 0.0001f, -80)]
    public void A_volume_is_stored_and_sets_only_its_own_level_in_decibels(float amount, float stored, float decibels)
    {
        Sound.SetGlobalSFXVolume(amount);
        Assert.Equal(stored, Volumes.GetSFXVolume());
        Assert.Equal(decibels, Host.Engine.Audio.GetLevel(SoundManager.EffectsLevel).Decibels, 0.01);
        // The music must still be at its starting level of one half, as 20 * log10(0.5) is -6.02.
        Assert.Equal(-6.02, Host.Engine.Audio.GetLevel(SoundManager.MusicLevel).Decibels, 0.01);

        Sound.SetGlobalMusicVolume(amount);
        Assert.Equal(stored, Volumes.GetMusicVolume());
        Assert.Equal(decibels, Host.Engine.Audio.GetLevel(SoundManager.MusicLevel).Decibels, 0.01);
    }

    [Fact]
    public void A_playlist_goes_round_in_order_and_plays_on_when_it_is_asked_for_again()
    {
        Sound.PlayMusic(Tracks, randomizeID: false);
        Host.StepSeconds(5);
        // A new array with the same clips counts as the same playlist, so neither the copy nor the
        // request for a random start interrupts it.
        Sound.PlayMusic([.. Tracks], randomizeID: true);
        Host.StepSeconds(8);

        Assert.Equal("abca", Played);
        Assert.All(Heard, sound => Assert.Equal((MixerGroups.Music, 0.35f), (sound.Group, sound.Volume)));
    }

    [Fact]
    public void A_random_start_never_repeats_the_last_track_and_a_jingle_leaves_silence()
    {
        for (var start = 0; start < 20; start++)
        {
            Sound.PlayMusic(Tracks, randomizeID: true);
            // The empty list ends the current playlist. Without it the next request would be for
            // the same list and start nothing, and Heard would not reach 20.
            Sound.PlayMusic([], randomizeID: true);
        }

        Assert.Equal(20, Heard.Count);
        Assert.DoesNotMatch(@"(.)\1", Played);

        Sound.PlayMusic(Tracks, randomizeID: true);
        Sound.PlayMusic(Clip("!"));
        Host.StepSeconds(10);
        Assert.EndsWith("!", Played, StringComparison.Ordinal);
    }

    private static AudioClip Clip(string name) => new(name, channels: 1, seconds: 3, () => []);
}
