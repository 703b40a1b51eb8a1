/*
 * Checks the game's sounds and music as rendered samples, with numeric limits in place of ears.
 * The static arrays gather the clips, the theories pass only names and look the clip up again, and
 * the private helpers reduce samples to a peak, an energy or decibels. Measuring a piece relies on
 * interleaved stereo, so its channel count is asserted first.
 */
using System.Reflection;
using Marrowind.Art.Music;
using Marrowind.Art.Sound;
using Marrowind.Platform.Audio;

namespace Marrowind.Tests.Art;

public sealed class ClipTests
{
    private const int Second = AudioClip.SampleRate;

    private static readonly AudioClip[] Pieces = [.. Soundtrack.Menu, .. Soundtrack.Levels];
    private static readonly AudioClip[] Clips = [.. Sounds.All, .. Pieces];

    public static TheoryData<string> ClipNames => [.. Clips.Select(clip => clip.Name)];

    public static TheoryData<string> PieceNames => [.. Pieces.Select(clip => clip.Name)];

    [Fact]
    public void The_catalogue_lists_every_effect()
    {
        // A public static field that holds anything but a clip would fail the cast. Both sides are
        // sorted by name, so the order of the catalogue doesn't matter, but a clip listed twice
        // does.
        var effects = typeof(Sounds).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (AudioClip)field.GetValue(null)!);

        Assert.Equal(effects.OrderBy(clip => clip.Name), Sounds.All.OrderBy(clip => clip.Name));
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void A_clip_is_as_long_as_it_says_audible_unclipped_and_silent_at_both_ends(string name)
    {
        AudioClip clip = Clips.Single(clip => clip.Name == name);
        float[] samples = clip.Samples;

        Assert.Equal(clip.Length, (double)samples.Length / clip.Channels / Second, tolerance: 1.0 / Second);
        Assert.InRange(Peak(samples), 0.05f, 0.9f);
        Assert.InRange(samples.Average(), -0.001f, 0.001f);
        // For a peak of 0.5 the first four samples may reach 0.01. A louder start would click.
        Assert.InRange(Peak(samples.AsSpan(..4)), 0, Peak(samples) / 50);
        Assert.InRange(Peak(samples.AsSpan(^32..)), 0, 0.002f);
    }

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void A_piece_fills_a_minute_in_stereo_and_changes_as_it_goes(string name)
    {
        AudioClip piece = Pieces.Single(clip => clip.Name == name);
        Assert.Equal(2, piece.Channels);
        Assert.InRange(piece.Length, 60, 80);

        // The span counts samples of both channels, so a passage lasts 4 seconds, and fifteen of
        // them need the 60 seconds asserted above.
        var passages = Enumerable.Range(0, 15).Select(i => Measure(piece.Samples.AsSpan(i * 8 * Second, 8 * Second))).ToArray();

        Assert.All(passages, passage => Assert.InRange(passage.Loudness, -32, -15));
        Assert.All(passages, passage => Assert.InRange(passage.Width, -20, 0));
        Assert.True(passages.Max(passage => passage.Treble) - passages.Min(passage => passage.Treble) > 5);
    }

    [Fact]
    public void The_step_is_quieter_than_anything_else_in_a_level()
    {
        AudioClip[] others = [Sounds.Push, Sounds.BoulderLand, Sounds.Shardlet, Sounds.FloppyPickUp, Sounds.Port, Sounds.Terminal];

        Assert.All(others, other => Assert.True(Energy(other) > 4 * Energy(Sounds.Step), other.Name));
    }

    /// <summary>
    /// A sum and not a mean, so a longer clip has more of it at the same level.
    /// </summary>
    private static float Energy(AudioClip clip) => clip.Samples.Sum(sample => sample * sample);

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>In decibels: the level, the difference between the sides against that level, and the level of the treble.</summary>
    private static (double Loudness, double Width, double Treble) Measure(ReadOnlySpan<float> stereo)
    {
        // Level and treble come from the left side alone. The step between neighbouring samples is
        // large for high tones: a left side that flips between 0.1 and -0.1 has a level of -20 dB
        // and a treble of about -14 dB. The loop starts at the second frame because it looks one
        // back.
        double power = 0, side = 0, change = 0;
        for (int i = 2; i < stereo.Length; i += 2)
        {
            power += stereo[i] * stereo[i];
            side += (stereo[i] - stereo[i + 1]) * (stereo[i] - stereo[i + 1]);
            change += (stereo[i] - stereo[i - 2]) * (stereo[i] - stereo[i - 2]);
        }

        int frames = stereo.Length / 2;
        return (10 * Math.Log10(power / frames), 10 * Math.Log10(side / power), 10 * Math.Log10(change / frames));
    }
}
