using Marrowind.Data.Levels;
using Marrowind.Data.Replays;
using Marrowind.Data.Storage;
using Marrowind.Game.Loading;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Game.Replays;

/// <summary>Has a replay's level loaded behind the menu, and keeps the replay for the scene that plays it.</summary>
public sealed class ReplayLoader(LevelLoader loader, FileHelper files, ILogger log)
{
    private Replay? activeReplay;

    /// <summary>Raised at a replay's last move, a moment before its level goes.</summary>
    public Signal Finished { get; } = new();

    public void DisplayReplay(Replay? replay)
    {
        if (replay is not { Level.Length: > 0 })
            return;

        if (!files.DoesLevelExist(replay.DataPath, replay.Level, replay.Category, replay.Collection))
        {
            log.LogInformation("Replay level can not be found.");
            return;
        }

        var level = new LoadRequest(replay.Level, replay.Collection, replay.Category, EDataPath.Resources);
        if (loader.Load(level with { Scene = SceneNames.CoreReplay, LoadMode = SceneLoadMode.Additive }))
            activeReplay = replay;
    }

    /// <summary>Hands the replay over, once.</summary>
    internal Replay? TakeReplay()
    {
        var replay = activeReplay;
        activeReplay = null;
        return replay;
    }
}
