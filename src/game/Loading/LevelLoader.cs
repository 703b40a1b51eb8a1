using Marrowind.Data.Saves;
using Marrowind.Data.Storage;
using Marrowind.Game.Grid;
using Marrowind.Game.Play;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Screen;
using Marrowind.UI.Sound;

namespace Marrowind.Game.Loading;

/// <summary>The road from a request to a running level, behind the fader. It outlives the scenes that it loads.</summary>
public sealed class LevelLoader(
    Playfield field, FileHelper files, SceneManager scenes, Scheduler scheduler, ScreenFader fader, SoundManager sound)
{
    private const float CoverTime = 0.25f;
    private const float RevealTime = 0.35f;

    private LevelStateSave? saveState;
    private bool loadSavedState;
    private (LoadRequest Request, bool Resume) lastAsked;
    private Job sequence;

    public enum NextLevelState
    {
        IsEditor = 0,
        NextLevel = 1,
        GameDone = 2,
    }

    /// <summary>Asks for the menu: its start panel after a level that couldn't be read (false), otherwise level selection (true).</summary>
    public Signal<bool> MenuRequested { get; } = new();

    /// <summary>Asks for the editor, on the level that was tested.</summary>
    public Signal<LoadRequest> EditorRequested { get; } = new();

    /// <summary>The level being loaded or shown, which may be a replay's.</summary>
    public LoadRequest Current { get; private set; }

    /// <summary>The level that the player played last. A replay doesn't count.</summary>
    public LoadRequest? LastPlayed { get; private set; }

    public string LevelDisplayName { get; internal set; } = "";

    public string LevelAuthor { get; internal set; } = "";

    /// <summary>Whether a load that <see cref="Load"/> started is running.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Whether any load is running, a restart or a continue included.</summary>
    public bool IsBusy => sequence.IsRunning;

    public bool HasSavedState => saveState is not null;

    /// <summary>Whether the level is still being built.</summary>
    internal bool Loading { get; set; }

    internal LevelStateSave? SaveToResume => loadSavedState ? saveState : null;

    private Lifetime WholeRun => scenes.Persistent.Life;

    /// <summary>
    /// Starts loading and answers true. During another load it answers false: a replay is then dropped, a level waits its
    /// turn.
    /// </summary>
    public bool Load(LoadRequest request, bool loadFileSaveState = false)
    {
        // An impatient second press asks for the very same thing again.
        if (IsLoading && (request.IsReplay || lastAsked == (request, loadFileSaveState)))
            return false;

        lastAsked = (request, loadFileSaveState);
        if (IsLoading)
        {
            scheduler.Run(WholeRun, LoadWhenFree(request, loadFileSaveState));
            return false;
        }

        IsLoading = true;
        saveState = loadFileSaveState ? ReadSave(request) : null;
        Begin(request, resume: loadFileSaveState);
        return true;
    }

    /// <summary>Goes on to the collection's next level, if it has one.</summary>
    public void LoadNext()
    {
        if (IsBusy || NextLevel(Current) is not { Length: > 0 } next)
            return;

        saveState = null;
        Begin(Current with { Level = next, LevelIndex = Current.LevelIndex + 1 }, resume: false);
    }

    public void Restart(bool loadSave)
    {
        if (IsBusy)
            return;

        saveState ??= ReadSave(Current);
        Begin(Current, resume: loadSave);
    }

    /// <summary>What follows the level played last.</summary>
    public NextLevelState GetNextLevelState() => LastPlayed switch
    {
        { EditorRequest: true } => NextLevelState.IsEditor,
        { } level when NextLevel(level).Length > 0 => NextLevelState.NextLevel,
        _ => NextLevelState.GameDone,
    };

    public void ReturnToEditor()
    {
        EditorRequested.Raise(Current);
        LastPlayed = null;
    }

    /// <summary>
    /// Writes the level as it stands and holds it for a restart. False, with the earlier save kept, when it can't be
    /// written.
    /// </summary>
    internal bool SaveActiveLevelState(Core core, int savesLeft, int bulletTime)
    {
        var save = LevelSnapshot.Take(field.Grid, core, savesLeft, bulletTime);
        if (!files.SaveLevelState(save, core.Level.Category, core.Level.Level, core.Level.Collection))
            return false;

        saveState = save;
        return true;
    }

    internal void RemoveLevelState(LoadRequest level) => files.RemoveLevelState(level.Category, level.Level, level.Collection);

    private LevelStateSave? ReadSave(LoadRequest level) => files.LoadLevelState(level.Category, level.Level, level.Collection);

    private string NextLevel(LoadRequest level) =>
        files.GetCollection(level.DataPath, level.Category, level.Collection)?.GetNextLevel(level.Level) ?? "";

    private IEnumerable<Wait> LoadWhenFree(LoadRequest request, bool loadFileSaveState)
    {
        while (IsLoading)
            yield return Wait.Frame;

        Load(request, loadFileSaveState);
    }

    private void Begin(LoadRequest request, bool resume)
    {
        (Current, loadSavedState, LevelDisplayName) = (request, resume, "");
        if (!request.IsReplay)
            LastPlayed = request;
        // The fader runs on game time, and a restart still under way would reveal this level before it is built.
        field.Core?.Attempt?.UnPauseGame();
        sequence.Cancel();
        sequence = scheduler.Run(WholeRun, SceneSequence(request));
    }

    private IEnumerable<Wait> SceneSequence(LoadRequest request)
    {
        fader.HideScreen(CoverTime, behindMenu: request.IsReplay);
        yield return Wait.Seconds(CoverTime);

        var change = scenes.Load(SceneNames.LevelLoader, request.LoadMode);
        while (!change.IsDone)
            yield return Wait.Frame;

        if (scenes.Find(SceneNames.LevelLoader) is { } scene)
            scenes.SetActive(scene);
        while (Loading)
            yield return Wait.Frame;

        fader.DisplayScreen(RevealTime);
        sound.SetVolume(MixerGroups.FX, request.IsReplay ? 0 : 1);
        sound.SetVolume(MixerGroups.FXMinimal, request.IsReplay ? 0 : 1);
        IsLoading = false;
    }
}
