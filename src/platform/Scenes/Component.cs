using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;

namespace Marrowind.Platform.Scenes;

/// <summary>
/// A piece of behaviour or looks on a node. It gets what it needs through its constructor; <see cref="Node"/> is there from
/// <see cref="OnCreate"/> on. Per-frame work is asked of the <see cref="Scheduler"/>, owned by one of the two lifetimes.
/// </summary>
public abstract class Component
{
    private Lifetime? life;
    private Lifetime? whileActive;
    private bool hasStarted;

    public Node Node { get; private set; } = null!;

    /// <summary>The component's own switch. It is active while this is on and its node is active in the scene.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                RefreshActive();
        }
    } = true;

    public bool IsActive { get; private set; }

    /// <summary>Ends when the node is destroyed.</summary>
    public Lifetime Life => life ??= new Lifetime();

    /// <summary>Renewed each time the component stops being active.</summary>
    public Lifetime WhileActive => whileActive ??= new Lifetime();

    protected Clock Clock => Node.Stage.Clock;

    protected Scheduler Scheduler => Node.Stage.Scheduler;

    /// <summary>A tween that ends with the component unless it is given another owner. Keep it to use it again.</summary>
    protected Tween NewTween(Lifetime? owner = null) => Node.Stage.Tweens.New(owner ?? Life);

    /// <summary>Called once, when the component is added to its node, active or not.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first update in which the component is active: by then its whole scene is built.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(Node node)
    {
        Node = node;
        OnCreate();
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var active = Enabled && Node.IsActiveInScene;
        if (active == IsActive)
            return;

        IsActive = active;
        if (!active)
        {
            whileActive?.Renew();
            OnDisable();
            return;
        }

        if (!hasStarted)
            Node.Stage.QueueStart(this);
        OnEnable();
    }

    internal void StartIfActive()
    {
        if (hasStarted || !IsActive)
            return;

        hasStarted = true;
        OnStart();
    }

    internal void Destroy()
    {
        WhileActive.End();
        Life.End();
        OnDestroy();
    }
}
