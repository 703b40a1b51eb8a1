/*
 * Keeps one audio source playing through a list by checking at intervals whether it has fallen
 * silent. Play swaps the list in and starts the poll, whose AdvanceIfSilent moves on to the next
 * track and wraps at the end. Interrupt cancels the poll and empties the list.
 */
using Marrowind.Platform.Audio;
using Marrowind.Platform.Timing;

namespace Marrowind.UI.Sound;

/// <summary>Plays tracks in turn, round and round, with a breath between them.</summary>
internal sealed class Playlist(AudioSource source, Scheduler scheduler, Random random, Lifetime life)
{
    private const float PollSeconds = 2;

    private IReadOnlyList<AudioClip> tracks = [];
    private int current;
    private Job poll;

    public void Play(IReadOnlyList<AudioClip> clips, bool startAtRandom)
    {
        if (clips.Count == 0)
        {
            Interrupt(null);
            return;
        }

        if (clips.SequenceEqual(tracks))
            return;

        tracks = clips;
        poll.Cancel();
        poll = scheduler.Every(life, PollSeconds, AdvanceIfSilent);
        Start(startAtRandom ? AnotherTrack() : 0);
    }

    public void Interrupt(AudioClip? clip)
    {
        poll.Cancel();
        // Emptied so that Play doesn't take the same list for one still playing and return early.
        tracks = [];
        source.Clip = clip;
        source.Play();
    }

    private int AnotherTrack()
    {
        int track;
        // Draws again while it hits the current track; a single track is accepted at once, or the
        // loop would never end.
        do
            track = random.Next(tracks.Count);
        while (track == current && tracks.Count > 1);
        return track;
    }

    private void AdvanceIfSilent()
    {
        if (!source.IsPlaying)
            Start((current + 1) % tracks.Count);
    }

    private void Start(int track)
    {
        current = track;
        source.Clip = tracks[track];
        source.Play();
    }
}
