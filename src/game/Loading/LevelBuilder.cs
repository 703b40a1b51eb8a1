/*
 * Builds the level named by the loader's current request. A coroutine brings in the play scene,
 * reads the level, fills the grid from its record or from a save, hands the level's details to the
 * core, and warps the hero in last. LevelLoader's scene sequence waits on the Loading flag
 * meanwhile, so the screen is revealed once the build ends, even when the level couldn't be read.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Game.Play;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Dialogs;
using Microsoft.Extensions.Logging;

namespace Marrowind.Game.Loading;

/// <summary>
/// The one component of the loader's scene: it brings in the play scene, fills the grid, and empties it again when it goes.
/// </summary>
public sealed class LevelBuilder(
    LevelLoader loader, Playfield field, FileHelper files, SceneManager scenes, ConfirmationWindow confirmation, ILogger log) : Component
{
    private const float SettleTime = 2 * BlockManager.TickRate;

    protected override void OnCreate()
    {
        loader.Loading = true;
        field.Grid.Start(Life);
        Scheduler.Run(Life, Build(loader.Current));
    }

    protected override void OnDestroy()
    {
        // Lowered here too, so that a build that never reached its end can't keep the loader's
        // sequence waiting.
        loader.Loading = false;
        field.Clear();
    }

    private IEnumerable<Wait> Build(LoadRequest request)
    {
        var change = scenes.Load(request.Scene, SceneLoadMode.Additive);
        while (!change.IsDone)
            yield return Wait.Frame;
        yield return Wait.Seconds(SettleTime);

        var level = files.ObtainLevel(request.DataPath, request.Category, request.Collection, request.Level, out var result);
        if (level?.D is not { } record)
        {
            var message = $"Failed to load level.. {request.Level} (reason: level is {result})";
            log.LogWarning("{Message}", message);
            /// <summary>
            /// A replay that can't be read is only logged; the player gets no dialog.
            /// </summary>
            if (!request.IsReplay)
                confirmation.Display(message, confirmOnly: true, _ => loader.MenuRequested.Raise(false));
        }
        else if (field.Core is { } core)
        {
            // Null unless a resume was asked for and a save was found, so a continue without a
            // save starts the level afresh.
            var save = loader.SaveToResume;
            field.Clear();
            var start = save is null ? Spawn(record) : LevelSnapshot.RestoreGrid(save, field);
            HandOver(record, request, core);
            yield return Wait.Frame;

            // Comes after HandOver: collecting the saved shardlets again needs the target to be
            // set, and the saved gravity must replace the record's.
            if (save is not null)
                LevelSnapshot.RestoreCounters(save, core);

            // The hero must hold its cell, whatever a stranger's level has put there.
            field.Grid.GetBlock(start)?.Node.Active = false;
            core.WarpPlayer(start);
        }

        loader.Loading = false;
    }

    /// <summary>Spawns the level's blocks, and answers the hero's cell.</summary>
    private Vector2 Spawn(Level.Data record)
    {
        // A record with no hero inside the bounds starts it at 0, 0. With several, the last one
        // counts.
        var start = Vector2.Zero;
        foreach (var (x, y, type, variant) in record.Entries())
        {
            var cell = new Vector2(x, y);
            if (type == BlockType.Player && BlockManager.IsWithinBounds(x, y))
                start = cell;
            else if (!field.Grid.IsEmpty(cell) || field.Pool.SpawnBlockGlobal(cell, type, variant) is null)
                log.LogInformation("Skipped a block of type {Type} at {X}, {Y}.", (int)type, x, y);
        }

        return start;
    }

    private void HandOver(Level.Data record, LoadRequest request, Core core)
    {
        (loader.LevelAuthor, loader.LevelDisplayName) = (record.Author, record.Name);
        // Needs a filled grid, as ports are looked up by cell. An entry whose cell holds no port
        // is passed over.
        foreach (var port in record.PortData)
            (field.Grid.GetBlock(port.X, port.Y) as Port)?.SetSpecialPort(port.Gravity, port.FreezeKrogs, port.FreezeEnemies);

        core.SetShardletCount(record.ShardletCount);
        core.SetLevel(request, record.Gravity);
        core.SetScores(record.MidScore, record.MaxScore);
    }
}
