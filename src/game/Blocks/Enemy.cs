using Marrowind.Data.Levels;
using Marrowind.Data.Saves;
using Marrowind.Game.Grid;
using Marrowind.Game.Hero;

namespace Marrowind.Game.Blocks;

/// <summary>Scissors or a spark: it follows the wall on its left, a cell or a quarter turn a tick, and kills the hero in its way.</summary>
public sealed class Enemy : Block, IKillable, IDestroyable
{
    public const int Scissors = 0;

    /// <summary>The one that leaves shardlets when it explodes.</summary>
    public const int Spark = 1;

    private const int QuarterTurn = 90;
    private const float ChainFuse = 2 * BlockManager.TickRate;
    private const float ExecutionOffset = -1000;

    private static readonly Vector2[] Facings = [Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY, Vector2.UnitX];

    private readonly Action endTurn;
    private int quarterTurns;
    private bool hasExploded;
    private float destroyTimer;

    public Enemy(Playfield field)
        : base(field) => endTurn = () => IsRotating = false;

    /// <summary>It began a quarter turn.</summary>
    public event Action? Turned;

    /// <summary>It was given a facing outright.</summary>
    public event Action? RotationSet;

    /// <summary>What it did last.</summary>
    public EnemyState State { get; set; }

    public bool IsRotating { get; private set; }

    /// <summary>Its facing, in degrees counter-clockwise from up.</summary>
    public int GetRotation() => quarterTurns * QuarterTurn;

    /// <summary>Faces the nearest of the four directions, so a stored 89 is a quarter turn.</summary>
    public void SetRotation(int rotation)
    {
        quarterTurns = Wrapped((int)MathF.Round(rotation / (float)QuarterTurn));
        RotationSet?.Invoke();
    }

    public override void OnUpdateBlock()
    {
        if (hasExploded && destroyTimer > 0)
            BurnFuse();
        else if (!Tweening && !IsRotating && !Core.EnemiesFrozen)
            Decide();
    }

    public void Kill()
    {
        hasExploded = true;
        Explode();
    }

    public bool TryDestroy()
    {
        TryExplode(ChainFuse);
        return false;
    }

    /// <summary>Sets it off with a fuse of that length, unless it has been already.</summary>
    public void TryExplode(float time)
    {
        if (hasExploded)
            return;

        hasExploded = true;
        if (time <= 0)
        {
            Explode();
            return;
        }

        destroyTimer = time;
        Grid.Wake(Pos);
    }

    public void Explode()
    {
        Node.Active = false;
        Grid.ExplodeArea(Pos, 1, 1, Variant == Spark ? BlockType.Shardlet : BlockType.None);
    }

    /// <summary>Steps forward, or kills the hero who stands there.</summary>
    public void MoveKill(Vector2 forward)
    {
        if (!Move(forward) && Grid.GetBlock(Pos + forward) is Player hero)
            hero.Kill();
    }

    protected override void OnLoad() =>
        (State, quarterTurns, IsRotating, hasExploded, destroyTimer) = (EnemyState.MovingForward, 0, false, false, 0);

    protected override float OnExecutionOrder() => ExecutionOffset;

    private static int Wrapped(int turns) => turns & 3;

    private void BurnFuse()
    {
        destroyTimer -= Clock.DeltaTime;
        if (destroyTimer > 0)
            return;

        Explode();
        Grid.Sleep(Pos);
    }

    private void Decide()
    {
        // After a turn it takes any opening ahead; otherwise it would spin on the spot in open space.
        var hasTurned = State is EnemyState.Anticlock or EnemyState.Clockwise;
        if (IsOpen(0) && (hasTurned || !IsOpen(1)))
        {
            State = EnemyState.MovingForward;
            MoveKill(Facings[quarterTurns]);
            return;
        }

        if (!hasTurned)
            State = IsOpen(1) || !IsOpen(-1) ? EnemyState.Anticlock : EnemyState.Clockwise;

        Rotate(State == EnemyState.Anticlock ? 1 : -1);
    }

    private bool IsOpen(int turnsLeft) => Grid.IsEmptyOrPlayer(Pos + Facings[Wrapped(quarterTurns + turnsLeft)]);

    private void Rotate(int turnsLeft)
    {
        quarterTurns = Wrapped(quarterTurns + turnsLeft);
        IsRotating = true;
        Scheduler.After(WhileActive, BlockManager.TickRate, endTurn);
        Turned?.Invoke();
    }
}
