using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Tweens;

/// <summary>Advances the playing tweens, once a frame.</summary>
public sealed class Tweener(Clock clock)
{
    private readonly List<Tween> listed = [];

    /// <summary>How many tweens are playing.</summary>
    public int Count => listed.Count;

    /// <summary>An idle tween. Whatever it is made to play stops when the owner ends or is renewed.</summary>
    public Tween New(Lifetime owner) => new(this, owner);

    internal void Enlist(Tween tween)
    {
        if (tween.IsListed)
            return;

        tween.IsListed = true;
        listed.Add(tween);
    }

    internal void Advance()
    {
        for (int i = 0, count = listed.Count; i < count; i++)
            listed[i].Advance(clock);
        listed.RemoveAll(static tween => !(tween.IsListed = tween.IsPlaying));
    }
}
