using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Game.Loading;
using Marrowind.Game.Replays;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Frontend.Menu;

/// <summary>Plays the built-in replays behind the menu, one after another, and each once before any comes again.</summary>
public sealed class BackgroundReplays(FileHelper files, ReplayLoader replays, LevelLoader loader, SceneManager scenes, Random random)
    : Component
{
    private readonly List<string> replayPaths = [];

    public void LoadRandomReplay()
    {
        if (replayPaths.Count == 0)
            replayPaths.AddRange((files.GetReplayPaths(EDataPath.Resources, Categories.Main) ?? []).OrderBy(_ => random.Next()));
        if (replayPaths.Count == 0)
            return;

        replays.DisplayReplay(files.LoadReplay(EDataPath.Resources, replayPaths[^1]));
        replayPaths.RemoveAt(replayPaths.Count - 1);
    }

    /// <summary>Starts no more replays and waits for one that is loading, which would otherwise land on top of the next scene.</summary>
    public void Stop(Action then)
    {
        if (!Enabled)
            return;

        Enabled = false;
        Scheduler.Run(Life, WhenIdle());

        IEnumerable<Wait> WhenIdle()
        {
            while (loader.IsBusy)
                yield return Wait.Frame;
            then();
        }
    }

    protected override void OnStart()
    {
        LoadRandomReplay();
        scenes.SceneUnloaded.Listen(WhileActive, scene =>
        {
            if (scene.Name == SceneNames.CoreReplay)
                LoadRandomReplay();
        });
    }
}
