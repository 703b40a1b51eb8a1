using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Hero;

/// <summary>The hero. Late in each frame, after the grid's pass, it tries the step that the input asks for.</summary>
public sealed partial class Player : Block, IKillable, IDestroyable
{
    private const float DropHoldTime = 1;
    private const float DroppedFuse = 3;
    private const float StoppedGravityTime = 10000;

    private readonly IPlayerView view;
    private float gravityTimer;
    private float dropTime;
    private Bomb? bombDrop;
    private bool explode = true;

    /// <summary>The hero stays switched off until the level puts it on its start cell.</summary>
    public Player(Playfield field, IPlayerView view)
        : base(field)
    {
        (this.view, Type, Enabled) = (view, BlockType.Player, false);
        endPush = EndPush;
        endPortPass = () => SpeedMultiplier = 1;
    }

    /// <summary>Dead, or leaving through the exit: it does nothing more.</summary>
    public bool IsDead { get; private set; }

    /// <summary>False while a dropped bomb waits under the hero.</summary>
    public bool CanDropBomb => bombDrop is null;

    /// <summary>Set when a replay gives the steps. It queues no direction, so it ends each push itself.</summary>
    public bool IsPlayedBack { get; init; }

    /// <summary>Lets the hero fall while gravity is on.</summary>
    public override void OnUpdateBlock()
    {
        if (Tweening || gravityTimer > 0)
        {
            gravityTimer -= Clock.DeltaTime;
            return;
        }

        if (!Core.IsGravityEnabled)
        {
            Grid.Sleep(Pos);
            return;
        }

        // Digging sideways comes before falling, so that a tunnel can cross a shaft.
        if (queuedDirection.X != 0 && Grid.IsType(Pos + new Vector2(queuedDirection.X, 0), BlockType.Base))
            return;

        if (Grid.IsType(Pos.Down(), BlockType.Enemies))
            Kill();
        else
            Go(-Vector2.UnitY);
    }

    public void Kill()
    {
        if (IsDead)
            return;

        IsDead = true;
        Core.CallGameOver();
    }

    /// <summary>Dies without an explosion of its own.</summary>
    public bool TryDestroy()
    {
        LeaveGrid();
        explode = false;
        Kill();
        return false;
    }

    /// <summary>Whether there is nowhere to walk, nothing to dig and no boulder to push.</summary>
    public bool IsStuck()
    {
        return !(IsWalkable(Pos.Up()) || IsWalkable(Pos.Down()) || IsWalkable(Pos.Right()) || IsWalkable(Pos.Left())
            || IsPushable(-Vector2.UnitX) || IsPushable(Vector2.UnitX));

        bool IsVacant(Vector2 cell) => BlockManager.IsWithinBounds(cell) && Grid.GetBlock(cell) is null;
        bool IsWalkable(Vector2 cell) => IsVacant(cell) || Grid.IsType(cell, BlockType.Base);
        bool IsPushable(Vector2 side) => Grid.IsType(Pos + side, BlockType.Krog) && IsVacant(Pos + 2 * side);
    }

    /// <summary>Switches the hero off where it is.</summary>
    public void ForceStopMovement() => (gravityTimer, queuedDirection, Enabled) = (StoppedGravityTime, Vector2.Zero, false);

    internal void OnWarp()
    {
        view.ShowWarp();
        view.ShowGravity(Core.IsGravityEnabled);
    }

    /// <summary>Goes up in an explosion, unless one is what killed it.</summary>
    internal void DeathAnimation()
    {
        IsDead = true;
        view.ShowDeath(explode);
        if (explode)
            Grid.ExplodeArea(Pos, 1, 1, BlockType.None);

        LeaveGrid();
    }

    internal void ExitAnimation()
    {
        IsDead = true;
        view.ShowExit();
        LeaveGrid();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Scheduler.EveryLateFrame(WhileActive, FollowInput);
    }

    private void FollowInput()
    {
        view.ShowGravity(Core.IsGravityEnabled);

        // The keys that work a pause menu must not also steer the hero behind it.
        if (IsDead || Clock.DeltaTime == 0)
            return;

        if (queuedDirection != Vector2.Zero)
        {
            dropTime = 0;
            if (isPressingInteract)
                InteractPlayer(queuedDirection);
            else
                MovePlayer(queuedDirection);

            return;
        }

        dropTime = CanDropBomb && isPressingInteract && Core.HasRedFloppy ? dropTime + Clock.DeltaTime : 0;
        if (dropTime > DropHoldTime)
            DropBomb();
        else if (!IsPlayedBack)
            EndPush();
    }

    // The hero still holds the cell, so the bomb waits off the grid, where its fuse doesn't burn.
    private void DropBomb()
    {
        Core.UseRedFloppy();
        bombDrop = (Bomb)Field.Pool.SpawnBlockGlobal(Pos, BlockType.Floppy, Bomb.Red)!;
        bombDrop.TryExplode(DroppedFuse);
        dropTime = 0;
    }

    /// <summary>Every move of the hero goes through here, so that a dropped bomb gets its cell however that is left.</summary>
    private void Go(Vector2 direction, bool ignoreSpace = false)
    {
        if (Move(direction, ignoreSpace))
            ReleaseBomb();
    }

    private void LeaveGrid()
    {
        Take();
        ReleaseBomb();
    }

    private void ReleaseBomb()
    {
        if (bombDrop is not { } bomb)
            return;

        // A cell that is exploding takes the bomb with it, as it would any red floppy.
        bombDrop = null;
        if (Grid.Add(bomb.Pos, bomb))
            Grid.Wake(bomb.Pos);
        else
            bomb.Node.Active = false;
    }
}
