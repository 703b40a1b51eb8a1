using Marrowind.Data.Levels;
using Marrowind.Data.Saves;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Game.Play;

namespace Marrowind.Game.Loading;

/// <summary>Turns a level in mid-play into a save, and back.</summary>
internal static class LevelSnapshot
{
    public static LevelStateSave Take(BlockManager grid, Core core, int savesLeft, int bulletTime)
    {
        var cells = grid.GetAllBlocks();
        var burning = cells.OfType<Bomb>().Where(bomb => bomb.IsExploding);
        return new LevelStateSave
        {
            Blocks = [.. cells.Select(block => block?.Type ?? BlockType.None)],
            Variants = [.. cells.Select(block => block?.Variant ?? 0)],
            EnemyData = [.. cells.OfType<Enemy>().Select(e => new EnemyData((int)e.Pos.X, (int)e.Pos.Y, e.GetRotation(), e.State))],
            BombData = [.. burning.Select(b => new BombData((int)b.Pos.X, (int)b.Pos.Y, b.ExplodeTime))],
            Identifier = LevelStateSave.IdentifierOf(core.Level.Level, core.Level.Collection, core.Level.Category),
            TimePlayed = core.ElapsedTime,
            ShardLets = core.ShardletsCollected,
            PlayerPosition = core.Player.Pos,
            SavesLeft = savesLeft,
            BulletTime = bulletTime,
            Gravity = core.IsGravityEnabled,
            Floppys = core.FloppyCount,
            FreezeEnemies = core.EnemiesFrozen,
        };
    }

    /// <summary>Spawns the saved blocks, and answers the hero's cell.</summary>
    public static Vector2 RestoreGrid(LevelStateSave save, Playfield field)
    {
        for (var i = 0; i < save.Blocks.Length; i++)
        {
            if (save.Blocks[i] is not (BlockType.Player or BlockType.None))
                field.Pool.SpawnBlockGlobal(new Vector2(i % LevelGrid.Width, i / LevelGrid.Width), save.Blocks[i], save.Variants[i]);
        }

        foreach (var saved in save.BombData)
            (field.Grid.GetBlock(saved.X, saved.Y) as Bomb)?.TryExplode(saved.ExplodeTime);

        foreach (var saved in save.EnemyData)
        {
            if (field.Grid.GetBlock(saved.X, saved.Y) is not Enemy enemy)
                continue;

            enemy.SetRotation(saved.Rotation);
            enemy.State = saved.State;
        }

        return save.PlayerPosition.ToInt();
    }

    /// <summary>Gives the level its counters back, and sets it going.</summary>
    public static void RestoreCounters(LevelStateSave save, Core core)
    {
        // A damaged count must not keep these loops going for minutes.
        var collected = Math.Min(save.ShardLets, short.MaxValue);

        // They are gone from the saved grid, but still count where the target is all that the level has.
        for (var i = 0; i < collected; i++)
            core.SpawnedShardlet();

        // One by one, so that a target already reached opens the exits.
        for (var i = 0; i < collected; i++)
            core.CollectShardlet();

        core.Attempt?.SetSaveCount(save.SavesLeft);
        core.Attempt?.SetBulletTimeCount(save.BulletTime);
        core.SetTimeElapsed(Math.Clamp(save.TimePlayed, 0, int.MaxValue / -Score.PerSecond / 2));
        core.SetGravity(save.Gravity);
        core.FreezeEnemies(save.FreezeEnemies);
        core.SetFloppyCount(save.Floppys);
        core.StartGame();
    }
}
