using Marrowind.Data.Levels;
using Marrowind.Game.Play;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Grid;

/// <summary>
/// The rules of one thing on the grid. It enters the grid when its node is switched on and leaves when that is switched off. It knows
/// nothing of how it looks: a view on the same node follows its events.
/// </summary>
public abstract partial class Block : Component
{
    private readonly Action deactivate;

    protected Block(Playfield field)
    {
        (Field, Grid) = (field, field.Grid);
        deactivate = () => Node.Active = false;
    }

    /// <summary>Raised when the block has been set up for a new life.</summary>
    public event Action? Configured;

    /// <summary>Raised when the block has been switched off, which returns it to the pool.</summary>
    public event Action<Block>? Deactivated;

    public BlockType Type { get; protected set; } = BlockType.None;

    public int Variant { get; private set; }

    /// <summary>Its cell; during a move, the one that it is heading for.</summary>
    public Vector2 Pos { get; private set; }

    /// <summary>Whether the grid holds this block in its cell.</summary>
    public bool IsOnGrid => Grid.GetBlock(Pos) == this;

    /// <summary>Whether it has been eaten or collected, and is only there to be seen going.</summary>
    public bool IsTaken { get; private set; }

    public float ExecutionOrder => Pos.Y + OnExecutionOrder();

    protected Playfield Field { get; }

    protected BlockManager Grid { get; }

    /// <summary>The level in play. Steps and interactions have one; setting a block up may not.</summary>
    protected Core Core => Field.Core ?? throw new InvalidOperationException("No level is in play.");

    /// <summary>One step, taken in each pass that finds its cell awake. What never moves by itself goes back to sleep.</summary>
    public virtual void OnUpdateBlock() => Grid.Sleep(Pos);

    /// <summary>The hero acts on this block. True means that it may go ahead.</summary>
    /// <param name="from">The hero's cell.</param>
    /// <param name="pickup">Whether the hero reaches over without stepping.</param>
    public virtual bool OnInteract(Vector2 from, bool pickup) => false;

    public bool CompareType(params ReadOnlySpan<BlockType> types) => types.Contains(Type);

    /// <summary>Sets the block up for a new life, before it is placed.</summary>
    public void Configure(BlockType type, int variant)
    {
        (Type, Variant, IsTaken) = (type, variant, false);

        // Also makes the lifetime now, rather than in mid-play for the block's first timer.
        WhileActive.Renew();
        ResetMove();
        OnLoad();
        Configured?.Invoke();
    }

    /// <summary>Takes the block off the grid now, and switches it off after a while.</summary>
    public void DisableInternal(float time)
    {
        WhileActive.Renew();
        Tweening = false;
        Take();
        DeactivateAfter(time);
    }

    /// <summary>The timer ends with this life, so it can never hit the block's next one.</summary>
    internal void DeactivateAfter(float time) => Scheduler.After(WhileActive, time, deactivate);

    /// <summary>Resets all that an earlier life may have changed. <see cref="Pos"/> is still that life's.</summary>
    protected virtual void OnLoad()
    {
    }

    protected virtual float OnExecutionOrder() => 0;

    /// <summary>Gives up the cell for good, while the node stays switched on.</summary>
    protected void Take()
    {
        IsTaken = true;
        Grid.Remove(Pos, this);
    }

    protected override void OnEnable()
    {
        LastPos = Pos = Node.PositionRounded();
        Node.Position = new Vector3(Pos, 0);
        Grid.Add(Pos, this);
        Grid.Wake(Pos);
    }

    protected override void OnDisable()
    {
        Tweening = false;
        Grid.Remove(Pos, this);
        Grid.Wake(Node.Position.AsVector2());
        Deactivated?.Invoke(this);
    }
}
