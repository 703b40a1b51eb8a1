using Marrowind.Data.Levels;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>A shardlet: the hero collects it, but it falls, rolls and crushes much as a boulder does.</summary>
public sealed class Pickup(Playfield field) : FallingBlock(field), IDestroyable
{
    public event Action? Collected;

    /// <summary>It began to roll to a side: -1 left, 1 right.</summary>
    public event Action<int>? Rolled;

    public override void OnUpdateBlock()
    {
        if (Tweening)
            return;

        var side = CanTumble();
        if (side == 0 && !IsFreeBelow)
        {
            Rest();
            Land();
            return;
        }

        if (Hesitate())
            return;

        if (side != 0 && FallIterations == 0)
        {
            Roll(side);
            Rolled?.Invoke(side);
        }
        else if (!TryFall())
        {
            Land();
        }
    }

    /// <summary>Collects it, unless it has yet to come to rest.</summary>
    public override bool OnInteract(Vector2 from, bool pickup)
    {
        if (FallIterations > 0)
            return false;

        Grid.Wake(Pos);
        Take();
        Core.CollectShardlet();
        Collected?.Invoke();
        return true;
    }

    public bool TryDestroy() => true;

    protected override void OnLoad()
    {
        base.OnLoad();
        Field.Core?.SpawnedShardlet();
    }

    private static bool Crushes(Block block) =>
        block is { Type: BlockType.Player or BlockType.Enemies } or { Type: BlockType.Floppy, Variant: not Bomb.Red };

    private void Land()
    {
        if (FallIterations > 0 && Below is { } below && Crushes(below))
            ((IKillable)below).Kill();

        FallIterations = 0;
    }
}
