using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Tweens;

/// <summary>
/// Plays one animation at a time. Starting another on the same tween replaces the first without allocating, so keep a tween for
/// anything that happens often. Options follow the animation: <c>tween.Move(node, to, 0.5f).Eased(Ease.OutBack)</c>.
/// </summary>
public sealed partial class Tween
{
    public const int Forever = -1;

    private readonly Tweener tweener;
    private readonly Lifetime owner;
    private Lease lease;
    private float duration;
    private float delay;
    private double elapsed;
    private int loops;
    private bool backAndForth;
    private bool inRealTime;
    private Ease ease;
    private Action? completed;

    internal Tween(Tweener tweener, Lifetime owner) => (this.tweener, this.owner) = (tweener, owner);

    public bool IsPlaying => lease.IsLive;

    /// <summary>Whether it has ever been given an animation, and so has one to replay.</summary>
    public bool HasAnimation => animation != Animation.None;

    internal bool IsListed { get; set; }

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays the animation that many times in all, or <see cref="Forever"/>.</summary>
    public Tween Looped(int count, bool backAndForth = false)
    {
        (loops, this.backAndForth) = (count, backAndForth);
        return this;
    }

    /// <summary>Ignores the time scale, as whatever shows over a paused game must.</summary>
    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    /// <summary>Calls the action when the animation ends or is completed, not when it is killed.</summary>
    public Tween Then(Action action)
    {
        completed = action;
        return this;
    }

    /// <summary>Plays the last animation again, from the value at which it first started.</summary>
    public void Replay()
    {
        if (!HasAnimation)
            return;

        Play();
        Show(0);
    }

    /// <summary>Jumps to the end, if it is playing.</summary>
    public void Complete()
    {
        if (!IsPlaying)
            return;

        Kill();
        Show(backAndForth && loops % 2 == 0 ? 0 : 1);
        completed?.Invoke();
    }

    /// <summary>Stops and goes back to the start value.</summary>
    public void Rewind()
    {
        Kill();
        Show(0);
    }

    /// <summary>Stops where it is.</summary>
    public void Kill() => lease = default;

    internal void Advance(Clock clock)
    {
        if (!IsPlaying)
            return;

        elapsed += inRealTime ? clock.RealDeltaTime : clock.DeltaTime;
        var time = elapsed - delay;
        if (time < 0)
            return;

        if (duration <= 0 || (loops != Forever && time + Clock.Tolerance >= (double)duration * loops))
        {
            Complete();
            return;
        }

        var loop = (long)(time / duration);
        var progress = (float)(time / duration - loop);
        Show(ease.At(backAndForth && loop % 2 == 1 ? 1 - progress : progress));
    }

    private Tween Begin(Animation kind, object subject, float seconds, Ease defaultEase = Ease.OutQuad)
    {
        (animation, target, duration, ease) = (kind, subject, seconds, defaultEase);
        (delay, loops, backAndForth, inRealTime, completed) = (0, 1, false, false, null);
        Play();
        return this;
    }

    private void Play()
    {
        elapsed = 0;
        lease = new Lease(owner);
        tweener.Enlist(this);
    }
}
