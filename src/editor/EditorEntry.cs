using Marrowind.Game.Loading;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Editor;

/// <summary>The way into the editor. It outlives scenes, to carry the level that was asked for across the load.</summary>
public sealed class EditorEntry(LevelLoader loader, SceneManager scenes, Scheduler scheduler)
{
    public const string SceneName = "Level Editor";

    private (string Level, string Collection) request = ("", "");
    private Job entering;

    /// <summary>Opens the editor on a level of one of the player's collections; without a level, on the list of those.</summary>
    public void LoadEditor(string level = "", string collection = "")
    {
        entering.Cancel();
        entering = scheduler.Run(scenes.Persistent.Life, Enter(level, collection));
    }

    internal (string Level, string Collection) TakeRequest()
    {
        var taken = request;
        request = ("", "");
        return taken;
    }

    private IEnumerable<Wait> Enter(string level, string collection)
    {
        // A load that is under way would put its own scene over ours.
        while (loader.IsBusy)
            yield return Wait.Frame;

        request = (level, collection);
        scenes.Load(SceneName);
    }
}
