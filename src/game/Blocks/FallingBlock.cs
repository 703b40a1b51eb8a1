using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>
/// What boulders, shardlets and floppies share: each hesitates for a tick before it falls, and knows whether it has fallen.
/// </summary>
public abstract class FallingBlock(Playfield field) : Block(field)
{
    private float sleepTimer;

    /// <summary>Its moves since it last came to rest; a roll counts as one.</summary>
    protected int FallIterations { get; set; }

    protected bool IsFreeBelow => Grid.IsEmpty(Pos.Down());

    protected Block? Below => Grid.GetBlock(Pos.Down());

    protected override void OnLoad() => (FallIterations, sleepTimer) = (0, BlockManager.TickRate);

    /// <summary>Puts its cell to sleep, with the whole hesitation before it again.</summary>
    protected void Rest()
    {
        Grid.Sleep(Pos);
        sleepTimer = BlockManager.TickRate;
    }

    /// <summary>Spends this frame hesitating, unless that time is up.</summary>
    protected bool Hesitate()
    {
        if (sleepTimer < 0)
            return false;

        sleepTimer -= Clock.DeltaTime;
        return true;
    }

    protected bool TryFall()
    {
        if (!Move(-Vector2.UnitY))
            return false;

        FallIterations++;
        return true;
    }

    /// <param name="side">-1 for left, 1 for right.</param>
    protected void Roll(int side)
    {
        sleepTimer = 0;
        Move(new Vector2(side, 0));
        FallIterations++;
    }
}
