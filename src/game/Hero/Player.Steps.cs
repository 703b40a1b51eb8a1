using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Platform.Timing;

namespace Marrowind.Game.Hero;

public sealed partial class Player
{
    private const int PushFrames = 10;
    private const float DigHoldTime = 1.5f * BlockManager.TickRate;
    private const float PortSpeed = 2;
    private const float PortPassTime = 1.9f * BlockManager.TickRate;

    private readonly Action endPush;
    private readonly Action endPortPass;
    private Job floppyPushEnd;
    private int pushTicks;

    /// <summary>Tries one step. Every attempt made while standing counts as a move, refused or not.</summary>
    public void MovePlayer(Vector2 direction)
    {
        if (!CanAct(direction))
            return;

        view.ShowHeading(direction);
        if (Tweening)
            return;

        // A replay steps before the frame's timers run, so its first lean on the floppy would be wiped out by the last push's end.
        if (IsPlayedBack && floppyPushEnd.IsRunning)
        {
            floppyPushEnd.Cancel();
            EndPush();
        }

        Core.RecordMovement(direction);
        Core.MovedPlayer();

        var target = Pos + direction;
        if (Grid.IsReserved(target))
        {
            Go(direction, ignoreSpace: true);
            Kill();
            return;
        }

        if (!BlockManager.IsWithinBounds(target) || (Grid.TryGet(target, out var block) && !MakeWay(block, direction)))
            return;

        if (IsAgainstGravity(direction))
            return;

        view.ShowStep();
        Go(direction);
    }

    /// <summary>Acts on the neighbouring cell without moving. It takes a tick, and is neither counted nor recorded.</summary>
    public void InteractPlayer(Vector2 direction)
    {
        if (!CanAct(direction) || Tweening)
            return;

        ApplyTimeout(BlockManager.TickRate);
        view.ShowReach(direction);
        Grid.GetBlock(Pos + direction)?.OnInteract(Pos, pickup: true);
    }

    /// <summary>Stops leaning: the next push starts from nothing.</summary>
    internal void EndPush()
    {
        if (pushTicks == 0)
            return;

        pushTicks = 0;
        view.ShowPushing(false);
    }

    private bool CanAct(Vector2 direction) => IsActive && !IsDead && direction.X + direction.Y != 0;

    private bool IsAgainstGravity(Vector2 direction) => Core.IsGravityEnabled && direction.Y > 0;

    /// <summary>Deals with the block in the way, and says whether an ordinary step into its cell follows.</summary>
    private bool MakeWay(Block block, Vector2 direction)
    {
        if (block is Pickup && IsAgainstGravity(direction))
            return false;

        if (!block.OnInteract(Pos, pickup: false))
        {
            EndPush();
            return false;
        }

        switch (block)
        {
            case Sand:
                HoldOnToBase(direction);
                return true;
            case Port:
                PassPort(direction);
                return false;
            case Boulder boulder when Lean():
                boulder.Push(Pos);
                return true;
            case Bomb { IsTaken: false } floppy when Lean():
                floppy.Push(Pos);
                floppyPushEnd = Scheduler.After(WhileActive, BlockManager.TickRate, endPush);
                return true;
            default:
                return block.Type == BlockType.Shardlet;
        }
    }

    /// <summary>Under gravity, digging holds the hero up for a moment, and is the only way to climb.</summary>
    private void HoldOnToBase(Vector2 direction)
    {
        if (!Core.IsGravityEnabled)
            return;

        gravityTimer = DigHoldTime;
        if (direction.Y > 0)
            Go(direction, ignoreSpace: true);
    }

    private void PassPort(Vector2 direction)
    {
        Go(2 * direction);
        SpeedMultiplier = PortSpeed;
        Scheduler.After(WhileActive, PortPassTime, endPortPass);
        view.ShowPortPass();
    }

    /// <summary>Leans for one more frame, and says whether that was enough.</summary>
    private bool Lean()
    {
        view.ShowPushing(true);
        if (++pushTicks < PushFrames)
            return false;

        // Not 0: a boulder that is pushed on without letting go gives way a frame sooner.
        pushTicks = 1;
        return true;
    }
}
