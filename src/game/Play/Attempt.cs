using Marrowind.Art.Music;
using Marrowind.Art.Sound;
using Marrowind.Data;
using Marrowind.Data.Levels;
using Marrowind.Game.Loading;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Sound;

namespace Marrowind.Game.Play;

/// <summary>
/// The player's side of a level in play: saves, bullet time, pausing, music and what a win earns. A replay has no attempt, which is why
/// it can't touch anything of the player's.
/// </summary>
public sealed class Attempt(Core core, LevelLoader loader, LevelResults results, Main wallet, SoundManager sound, AppLifecycle lifecycle)
    : Component
{
    private const int FreeSaves = 5;
    private const float WinScreenDelay = 1.25f;
    private const float LoseScreenDelay = 0.4f;
    private const float TitleSpeed = 0.5f;
    private const float TitleTime = 1.25f;

    private IGameHud hud = null!;
    private BulletTime bulletTime = null!;
    private int saveMovesMade;
    private bool isPaused;

    public int SaveCount { get; private set; } = FreeSaves;

    public int BulletTimeCount => bulletTime.Units;

    /// <summary>Starts showing the attempt. The HUD comes second, since its buttons need the attempt.</summary>
    public void ShowOn(IGameHud gameHud)
    {
        (hud, bulletTime) = (gameHud, new BulletTime(wallet, gameHud));
        core.Attach(this, hud);
        SetSaveCount(FreeSaves);
        SetBulletTimeCount(BulletTime.FreeUnits);

        core.Warped.Listen(Life, Introduce);
        core.Ended.Listen(Life, Conclude);
        lifecycle.FocusChanged.Listen(Life, hasFocus =>
        {
            if (!hasFocus && core.HasStarted && !loader.IsBusy)
                SetPaused(true);
        });
        Scheduler.EveryFrame(Life, KeepTime);
    }

    public void SetSaveCount(int saveCount) => hud.UpdateSaveCount(SaveCount = saveCount);

    public void SetBulletTimeCount(int count) => bulletTime.SetUnits(count);

    /// <summary>
    /// Saves the level as it stands, with a free save or a bought one. One that is refused or fails stays for the next time.
    /// </summary>
    public void RequestSave()
    {
        if (SaveCount <= 0)
        {
            if (!wallet.CSaveRequirement)
                return;

            wallet.RemoveSaveP();
            SetSaveCount(SaveCount + 1);
        }

        hud.ShowMessage(RefuseSave() ?? Save(), sound: true);
    }

    public void ToggleBulletTime()
    {
        if (bulletTime.IsRunning)
            bulletTime.DisableBulletTime();
        else
            bulletTime.EnableBulletTime();

        ApplySpeed();
    }

    public void UnPauseGame() => SetPaused(false);

    protected override void OnDestroy() => Clock.TimeScale = 1;

    private string? RefuseSave() =>
        saveMovesMade == core.MovesMade ? "You haven't moved since your last save..."
        : !core.Player.CanDropBomb ? "There is a bomb underneath you.."
        : core.Player.IsStuck() ? "You are stuck..."
        : null;

    private string Save()
    {
        if (!loader.SaveActiveLevelState(core, SaveCount - 1, bulletTime.Units))
            return "Saving failed! Is the disk full?";

        saveMovesMade = core.MovesMade;
        SetSaveCount(SaveCount - 1);
        return "Save Success!";
    }

    private void Introduce()
    {
        var level = core.Level;
        var title = level.DataPath == EDataPath.Resources ? $"{level.LevelIndex + 1} - {loader.LevelDisplayName}" : loader.LevelDisplayName;
        hud.DisplayLevelName(title, loader.LevelAuthor, TitleSpeed, TitleTime);
        if (!level.EditorRequest)
            sound.PlayMusic(Soundtrack.Levels, randomizeID: true);
    }

    private void Conclude(bool won)
    {
        bulletTime.DisableBulletTime();
        ApplySpeed();
        sound.PlayMusic(clip: null);
        hud.DisableInput();
        hud.DisableInteractableButtons();
        if (won)
            Win();
        else
            Scheduler.After(Life, LoseScreenDelay, () => DisplayExitButtons(lost: true));
    }

    private void Win()
    {
        loader.RemoveLevelState(core.Level);
        sound.PlaySound(Sounds.Win, MixerGroups.FX);

        var seconds = core.ElapsedTime;
        var score = Score.Of(core);
        Scheduler.After(Life, WinScreenDelay, () =>
        {
            DisplayExitButtons(lost: false);
            hud.DisplayScore(score);
        });

        if (!results.Book(core.Level, score, seconds))
            hud.ShowMessage("Your result could not be saved!", sound: true);
        core.Recorder?.Save();
    }

    private void DisplayExitButtons(bool lost)
    {
        if (lost)
            hud.DisplayGameoverButtons();
        else
            hud.DisplayNextGameButtons();
    }

    private void SetPaused(bool state)
    {
        isPaused = state;
        ApplySpeed();
        hud.ShowPaused(state);
    }

    private void ApplySpeed() => Clock.TimeScale = isPaused ? 0 : bulletTime.Speed;

    // A lost controller stops time too, and its message may be answered while the pause menu still shows.
    private void KeepTime()
    {
        if (Clock.TimeScale == 0)
            return;

        bulletTime.Advance(Clock.RealDeltaTime);
        ApplySpeed();
    }
}
