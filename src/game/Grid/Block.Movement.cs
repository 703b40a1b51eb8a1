using Marrowind.Data.Levels;

namespace Marrowind.Game.Grid;

public abstract partial class Block
{
    private const float FollowSmoothing = 0.89f;

    private float moveTimeLeft;
    private Action? endTimeout;

    /// <summary>Busy, normally with a move. Most blocks take no step meanwhile.</summary>
    public bool Tweening { get; private set; }

    /// <summary>The cell that it last came from.</summary>
    public Vector2 LastPos { get; private set; }

    /// <summary>The pace of <see cref="CustomMovement"/>.</summary>
    protected float SpeedMultiplier { get; set; } = 1;

    /// <summary>Takes the target cell at once and gets there within a tick, however far it is. False when it can't.</summary>
    /// <param name="direction">From its cell to the target.</param>
    /// <param name="ignoreSpace">Goes even when the target is not empty, and is then off the grid.</param>
    public bool Move(Vector2 direction, bool ignoreSpace = false)
    {
        var target = Pos + direction;
        if (!IsActive || !(ignoreSpace ? BlockManager.IsWithinBounds(target) : Grid.IsEmpty(target)))
            return false;

        Grid.Remove(Pos, this);
        Grid.Add(target, this);
        Grid.Wake(target);
        Grid.Wake(Pos);
        (Tweening, LastPos, Pos, moveTimeLeft) = (true, Pos, target, BlockManager.TickRate);
        Grid.AddUpdatePosition(this);
        Grid.AddTweenTimer(this);
        return true;
    }

    /// <summary>Puts the block in another cell at once.</summary>
    public void Warp(Vector2 target)
    {
        Node.Position = new Vector3(target, 0);
        Grid.Remove(Pos, this);
        Grid.Add(target, this);
        Pos = target;
    }

    /// <summary>Keeps the block busy for a while without moving it.</summary>
    public void ApplyTimeout(float time)
    {
        Tweening = true;
        Scheduler.After(WhileActive, time, endTimeout ??= Settle);
    }

    /// <summary>The side to which it would roll off what lies below: -1 left, which comes first, 1 right, or 0.</summary>
    public int CanTumble()
    {
        if (Grid.GetBlock(Pos.Down()) is not { Type: BlockType.Krog or BlockType.Shardlet or BlockType.Chips })
            return 0;

        return IsClear(Pos.Left()) ? -1 : IsClear(Pos.Right()) ? 1 : 0;

        bool IsClear(Vector2 side) => Grid.IsEmpty(side) && Grid.IsEmpty(side.Down());
    }

    /// <summary>One frame of a soft glide of the shown position towards its cell, for a block that the pass doesn't move.</summary>
    public void CustomMovement()
    {
        var way = new Vector3(Pos, 0) - Node.Position;
        var reach = Clock.DeltaTime / BlockManager.TickRate * SpeedMultiplier;
        if (way.Length() > reach)
            way = Vector3.Normalize(way) * reach;

        Node.Position += way * Math.Min(1, SpeedMultiplier * FollowSmoothing);
    }

    /// <summary>Counts the move down, and says whether it is over.</summary>
    internal bool UpdateTimer()
    {
        moveTimeLeft -= Clock.DeltaTime;
        if (moveTimeLeft > 0)
            return false;

        Settle();
        return true;
    }

    /// <summary>Shows the block on its way, and says whether it has arrived.</summary>
    internal bool UpdatePosition()
    {
        var shown = Vector2.Lerp(LastPos, Pos, Math.Min(1, 1 - moveTimeLeft / BlockManager.TickRate));
        Node.Position = new Vector3(shown, 0);
        return shown == Pos;
    }

    /// <summary>The direction in which a hero in that cell pushes this block.</summary>
    protected Vector2 AwayFrom(Vector2 from) => (Pos - from).Normalized();

    private void Settle()
    {
        Tweening = false;
        Grid.Wake(LastPos);
    }

    private void ResetMove()
    {
        if (moveTimeLeft > 0)
            Grid.ForgetMove(this);

        (Tweening, moveTimeLeft, SpeedMultiplier) = (false, 0, 1);
    }
}
