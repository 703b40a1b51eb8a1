using Marrowind.Data.Levels;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>A krog: it falls, rolls off round things, crushes what it lands on and can be pushed sideways.</summary>
public sealed class Boulder(Playfield field) : FallingBlock(field), IDestroyable
{
    /// <summary>It came down on something that it can't crush.</summary>
    public event Action? Landed;

    /// <summary>It began to roll to a side: -1 left, 1 right.</summary>
    public event Action<int>? Rolled;

    /// <summary>It was pushed to a side: -1 left, 1 right.</summary>
    public event Action<int>? Pushed;

    public override void OnUpdateBlock()
    {
        if (Tweening)
            return;

        var side = CanTumble();
        if (IsFreeBelow)
        {
            if (FallIterations > 0 || !Hesitate())
                TryFall();
        }
        else if (side == 0)
        {
            Rest();
            Land();

            // A resting boulder keeps its neighbourhood awake, and levels rely on what that sets going.
            Grid.Wake(Pos);
        }
        else if (FallIterations > 0)
        {
            Land();
        }
        else
        {
            Roll(side);
            Rolled?.Invoke(side);
        }
    }

    /// <summary>Whether the hero could push it from there.</summary>
    public override bool OnInteract(Vector2 from, bool pickup)
    {
        var direction = AwayFrom(from);
        return !Tweening && !IsFreeBelow && direction.IsSideways() && Grid.IsEmpty(Pos + direction);
    }

    public void Push(Vector2 from)
    {
        var direction = AwayFrom(from);
        if (Move(direction))
            Pushed?.Invoke(Math.Sign(direction.X));
    }

    public bool TryDestroy() => true;

    private static bool Crushes(Block block) =>
        block is { Type: BlockType.Player or BlockType.Enemies } or { Type: BlockType.Floppy, Variant: Bomb.Orange };

    // It never gets its victim's cell: a floppy stays for its fuse, and the others go up in an explosion that reserves it.
    private void Land()
    {
        if (FallIterations > 0 && Below is { } below)
        {
            if (Crushes(below))
                ((IKillable)below).Kill();
            else
                Landed?.Invoke();
        }

        FallIterations = 0;
    }
}
