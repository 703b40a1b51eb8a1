namespace Marrowind.Platform.Timing;

/// <summary>The owner of timers, routines, tweens and subscriptions: when it ends, they do.</summary>
public sealed class Lifetime
{
    private List<Action>? cleanups;

    public bool HasEnded { get; private set; }

    internal int Generation { get; private set; }

    /// <summary>Ends everything owned, now and from now on.</summary>
    public void End()
    {
        HasEnded = true;
        Renew();
    }

    /// <summary>Ends everything owned so far and stays usable, as a pooled object needs between its lives.</summary>
    public void Renew()
    {
        Generation++;
        while (cleanups is { Count: > 0 })
        {
            var cleanup = cleanups[^1];
            cleanups.RemoveAt(cleanups.Count - 1);
            cleanup();
        }
    }

    /// <summary>Runs the action at the next end or renewal, the latest added first.</summary>
    public void OnEnd(Action cleanup)
    {
        if (HasEnded)
            cleanup();
        else
            (cleanups ??= []).Add(cleanup);
    }

    /// <summary>A lifetime that can be ended or renewed on its own, and ends with this one at the latest.</summary>
    public Lifetime CreateChild()
    {
        var child = new Lifetime();
        OnEnd(child.End);
        return child;
    }
}
