namespace Marrowind.Platform.Timing;

/// <summary>An event whose every listener has an owner, so that a long-lived source never calls into a scene that is gone.</summary>
public sealed class Signal<T>
{
    private readonly List<(Lease Lease, Action<T> Handler)> listeners = [];
    private int raising;

    /// <summary>Calls the handler on every raise until its owner ends.</summary>
    public void Listen(Lifetime owner, Action<T> handler)
    {
        DropEnded();
        listeners.Add((new Lease(owner), handler));
    }

    /// <summary>Calls the listeners in the order they came; one added meanwhile waits for the next raise.</summary>
    public void Raise(T value)
    {
        raising++;
        try
        {
            for (int i = 0, count = listeners.Count; i < count; i++)
            {
                if (listeners[i].Lease.IsLive)
                    listeners[i].Handler(value);
            }
        }
        finally
        {
            raising--;
        }

        DropEnded();
    }

    private void DropEnded()
    {
        if (raising == 0)
            listeners.RemoveAll(static listener => !listener.Lease.IsLive);
    }
}

/// <inheritdoc cref="Signal{T}"/>
public sealed class Signal
{
    private readonly Signal<bool> signal = new();

    /// <inheritdoc cref="Signal{T}.Listen"/>
    public void Listen(Lifetime owner, Action handler) => signal.Listen(owner, _ => handler());

    /// <inheritdoc cref="Signal{T}.Raise"/>
    public void Raise() => signal.Raise(true);
}
