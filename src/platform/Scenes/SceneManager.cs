using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Scenes;

/// <summary>Loads scenes by name. Changes wait for the next frame, so a scene never vanishes under its own code.</summary>
public sealed class SceneManager
{
    private readonly Stage stage;
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly List<Scene> loaded = [];
    private readonly Queue<SceneChange> changes = [];

    internal SceneManager(Stage stage)
    {
        this.stage = stage;
        Persistent = new Scene("Persistent", stage);
    }

    /// <summary>The home of objects that outlive scenes. Its life is the whole run.</summary>
    public Scene Persistent { get; }

    /// <summary>The loaded scenes, oldest first.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    public Scene? Active { get; private set; }

    public Signal<Scene> SceneLoaded { get; } = new();

    public Signal<Scene> SceneUnloaded { get; } = new();

    public Signal ActiveSceneChanged { get; } = new();

    /// <summary>Says how the scene of that name is built.</summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public Scene? Find(string name) => loaded.FindLast(scene => scene.Name == name);

    /// <summary>Every component of that kind in any scene, active or not. For tests and tools: the game hands its objects over.</summary>
    public IEnumerable<T> FindAll<T>() => loaded.Prepend(Persistent).SelectMany(scene => scene.Roots).SelectMany(root => root.FindAll<T>());

    public SceneChange Load(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        var build = builders.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        return Queue(() =>
        {
            if (mode == SceneLoadMode.Replace)
                Remove([.. Enumerable.Reverse(loaded)]);

            var scene = new Scene(name, stage);
            loaded.Add(scene);
            if (Active is null)
                SetActive(scene);
            build(scene);
            SceneLoaded.Raise(scene);
        });
    }

    /// <summary>Unloads the scene, if it is still loaded by then.</summary>
    public SceneChange Unload(Scene scene) => Queue(() =>
    {
        if (!loaded.Contains(scene))
            return;

        Remove([scene]);
        if (Active is null && loaded.Count > 0)
            SetActive(loaded[0]);
    });

    public void SetActive(Scene scene)
    {
        if (scene == Active)
            return;

        Active = scene;
        ActiveSceneChanged.Raise();
    }

    internal void ApplyChanges()
    {
        for (var count = changes.Count; count > 0; count--)
        {
            var change = changes.Dequeue();
            change.Apply();
            change.IsDone = true;
        }
    }

    internal void Shutdown()
    {
        Remove([.. Enumerable.Reverse(loaded)]);
        Persistent.Destroy();
    }

    private SceneChange Queue(Action apply)
    {
        var change = new SceneChange(apply);
        changes.Enqueue(change);
        return change;
    }

    private void Remove(Scene[] scenes)
    {
        foreach (var scene in scenes)
        {
            scene.Destroy();
            loaded.Remove(scene);
            if (Active == scene)
                Active = null;
        }

        // Only once all are gone, so that no scene on its way out hears of another's going.
        foreach (var scene in scenes)
            SceneUnloaded.Raise(scene);
    }
}
