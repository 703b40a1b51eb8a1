using Marrowind.Data.Levels;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>
/// A floppy. The orange one falls and blows up on landing, the yellow waits for a terminal, the red is carried and dropped.
/// </summary>
public sealed class Bomb(Playfield field) : FallingBlock(field), IDestroyable, IKillable
{
    public const int Orange = 0;
    public const int Yellow = 1;
    public const int Red = 2;

    private const int ExplosionRadius = 1;
    private const float CrushedFuse = BlockManager.TickRate;
    private const float ChainFuse = 2 * BlockManager.TickRate;

    public event Action? Collected;

    /// <summary>Raised by <see cref="TryExplodeDrop"/>.</summary>
    public event Action? Dropped;

    /// <summary>Whether it has been set off.</summary>
    public bool HasExploded { get; private set; }

    /// <summary>Whether its fuse burns.</summary>
    public bool IsExploding => HasExploded && ExplodeTime > 0;

    /// <summary>The seconds left on its fuse, which only burns while the floppy is on the grid.</summary>
    public float ExplodeTime { get; private set; }

    public override void OnUpdateBlock()
    {
        if (IsExploding)
            BurnFuse();
        else if (Variant == Orange && !HasExploded && !Tweening)
            Fall();
    }

    /// <summary>Collects a red floppy that isn't lit; for any other, says whether the hero could push it from there.</summary>
    public override bool OnInteract(Vector2 from, bool pickup)
    {
        if (Variant == Red && !HasExploded)
        {
            DisableInternal(BlockManager.TickRate);
            Core.CollectRedFloppy();
            Collected?.Invoke();
            return true;
        }

        var direction = AwayFrom(from);
        var slidesThatWay = Variant == Yellow || (!IsFreeBelow && direction.IsSideways());
        return !Tweening && slidesThatWay && Grid.IsEmpty(Pos + direction);
    }

    public void Push(Vector2 from)
    {
        var direction = AwayFrom(from);
        Move(direction);
        Grid.Wake(Pos + direction);
    }

    public void Kill() => TryExplode(CrushedFuse);

    /// <summary>A red floppy goes quietly, lit or not; the others stay to explode in their turn.</summary>
    public bool TryDestroy()
    {
        if (Variant == Red)
            return true;

        TryExplode(ChainFuse);
        return false;
    }

    /// <summary>Sets it off with a fuse of that length, unless it has been already.</summary>
    public void TryExplode(float time)
    {
        if (HasExploded)
            return;

        HasExploded = true;
        if (time <= 0)
        {
            Explode();
            return;
        }

        ExplodeTime = time;
        Grid.Wake(Pos);
    }

    /// <summary><see cref="TryExplode"/>, with a flash to show it.</summary>
    public void TryExplodeDrop(float time)
    {
        Dropped?.Invoke();
        TryExplode(time);
    }

    public void Explode()
    {
        Grid.ExplodeArea(Pos, ExplosionRadius, ExplosionRadius, BlockType.None);
        Node.Active = false;
    }

    protected override void OnLoad()
    {
        base.OnLoad();
        (HasExploded, ExplodeTime) = (false, 0);
        if (Variant == Yellow)
            Field.Core?.SpawnedYellowFloppy(this);
    }

    private void BurnFuse()
    {
        ExplodeTime -= Clock.DeltaTime;
        if (ExplodeTime > 0)
        {
            Grid.Wake(Pos);
            return;
        }

        Explode();
        Grid.Sleep(Pos);
    }

    private void Fall()
    {
        if ((IsFreeBelow && FallIterations == 0 && Hesitate()) || TryFall())
            return;

        if (FallIterations == 0)
            Rest();
        else if (Below is not null)
            TryExplode(0);
    }
}
