using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Game.Hero;
using Marrowind.Game.Loading;
using Marrowind.Game.Replays;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Game.Play;

/// <summary>The level in play: its counters, its exits and its end. What is the player's own is left to <see cref="Attempt"/>.</summary>
public sealed class Core(Playfield field, Player player, TimeProvider wallClock) : Component
{
    private const int MovesAfterResuming = 2;

    /// <summary>Said for as long as it holds, which is for good: nothing gives back a shardlet that is gone.</summary>
    private const string TooFewShardlets = "Too few diamonds are left: Esc, then Restart";

    private static readonly TimeSpan WarningInterval = TimeSpan.FromSeconds(1);

    private readonly List<Exit> exits = [];
    private readonly List<Bomb> yellowFloppys = [];
    private IGameHud? hud;
    private int totalShardlets;
    private int spawnedShardlets;
    private float elapsedTime;
    private Job timerTick;
    private Job supplyWatch;
    private bool exitsOpen;
    private DateTimeOffset lastWarning;

    /// <summary>Raised when the hero has been put on its start cell.</summary>
    public Signal Warped { get; } = new();

    /// <summary>Raised once, when the attempt ends: true for a win.</summary>
    public Signal<bool> Ended { get; } = new();

    public Player Player => player;

    /// <summary>Absent while nothing is recorded.</summary>
    public ReplayRecorder? Recorder { get; init; }

    /// <summary>The player's side of it; null in a replay.</summary>
    public Attempt? Attempt { get; private set; }

    public LoadRequest Level { get; private set; }

    public int MovesMade { get; private set; }

    public int ShardletsCollected { get; private set; }

    public int SandCollected { get; private set; }

    public int FloppyCount { get; private set; }

    public int MidScore { get; private set; }

    public int MaxScore { get; private set; }

    public bool IsGravityEnabled { get; private set; }

    public bool EnemiesFrozen { get; private set; }

    public bool IsOver { get; private set; }

    public bool IsWon { get; private set; }

    public bool HasStarted => MovesMade != 0;

    /// <summary>Too few shardlets are left anywhere for the exits, so the level can't be won.</summary>
    public bool IsShortOfShardlets { get; private set; }

    public bool HasRedFloppy => FloppyCount > 0;

    public TimeSpan GetTimerElapsed() => TimeSpan.FromSeconds(elapsedTime);

    /// <summary>The clock as it counts, in seconds. The score is made from this float: a trip through ticks can cost a point.</summary>
    public float ElapsedTime => elapsedTime;

    public void SpawnedShardlet() => spawnedShardlets++;

    public void SpawnedExit(Exit exit) => exits.Add(exit);

    public void SpawnedYellowFloppy(Bomb bomb) => yellowFloppys.Add(bomb);

    /// <summary>How many open the exits. With 0 they are open from the start; a negative count asks for all that there are.</summary>
    public void SetShardletCount(int total)
    {
        totalShardlets = total;
        hud?.ShowShardlets(0, total < 0 ? spawnedShardlets : total);
    }

    public void SetLevel(LoadRequest level, bool gravity) => (Level, IsGravityEnabled) = (level, gravity);

    public void SetScores(int mid, int max) => (MidScore, MaxScore) = (mid, max);

    public void SetGravity(bool state) => IsGravityEnabled = state;

    /// <summary>What a gravity port does. The player is told when it changes anything.</summary>
    public void SwitchGravity(bool state)
    {
        if (state != IsGravityEnabled)
            hud?.ShowMessage(GravityMessage(state), sound: false);

        SetGravity(state);
    }

    public void FreezeEnemies(bool state) => EnemiesFrozen = state;

    public void SetFloppyCount(int floppys)
    {
        FloppyCount = floppys;
        hud?.ShowFloppies(floppys);
    }

    public void SetTimeElapsed(float time)
    {
        (elapsedTime, MovesMade) = (time, MovesAfterResuming);
        hud?.ShowTime(GetTimerElapsed());
    }

    /// <summary>Starts the clock and the grid.</summary>
    public void StartGame()
    {
        StartTimer();
        field.Grid.Pause(false);
        supplyWatch.Cancel();
        supplyWatch = Scheduler.EveryFrame(Life, WatchShardletSupply);
    }

    /// <summary>Puts the hero on its start cell and brings it to life.</summary>
    public void WarpPlayer(Vector2 position)
    {
        player.Warp(position);
        player.Enabled = true;
        OnWarpPlayer();
    }

    public void TeleportPlayer(Vector2 target) => player.Warp(target);

    public void RecordMovement(Vector2 direction) => Recorder?.OnMove(direction);

    /// <summary>Counts a move. The level stands still until the first.</summary>
    public void MovedPlayer() => IncrementMovesMade();

    public void CollectShardlet()
    {
        var target = totalShardlets > 0 ? totalShardlets : spawnedShardlets;
        ShardletsCollected++;
        hud?.ShowShardlets(ShardletsCollected, target);
        if (ShardletsCollected < target)
            return;

        OpenExits();
        hud?.ShowMessage("FIND THE EXIT!", sound: false);
    }

    /// <summary>Says that the exit is closed, at most once a second: leaning on it asks in every frame.</summary>
    public void ShowShardLetWarning()
    {
        var now = wallClock.GetUtcNow();
        if ((now - lastWarning).Duration() <= WarningInterval)
            return;

        lastWarning = now;
        hud?.ShakeShardLetInfo();
    }

    public void CollectSand() => SandCollected++;

    public void CollectRedFloppy() => SetFloppyCount(FloppyCount + 1);

    public void UseRedFloppy() => SetFloppyCount(FloppyCount - 1);

    /// <summary>Sets off every yellow floppy, the last one placed first.</summary>
    public void BlowupFloppys()
    {
        for (var i = yellowFloppys.Count - 1; i >= 0; i--)
            yellowFloppys[i].TryDestroy();
        yellowFloppys.Clear();
    }

    /// <summary>The hero has reached an open exit.</summary>
    public void EnterExit() => WinLevel();

    /// <summary>The hero has died, or the player has given up.</summary>
    public void CallGameOver() => GameOver();

    internal void Attach(Attempt attempt, IGameHud attemptHud) => (Attempt, hud) = (attempt, attemptHud);

    protected override void OnCreate() => field.Core = this;

    protected override void OnDestroy()
    {
        if (field.Core != this)
            return;

        field.Core = null;
        field.Grid.Pause(true);
    }

    private void OnWarpPlayer()
    {
        // First, since the camera follows this signal and the hero turns by where the camera is.
        Warped.Raise();
        player.OnWarp();
        hud?.ShowShardletCounter(totalShardlets != 0 || spawnedShardlets != 0);
        if (totalShardlets == 0)
            OpenExits();
    }

    private static string GravityMessage(bool isOn) => isOn ? "GRAVITY ON" : "GRAVITY OFF";

    private void IncrementMovesMade()
    {
        if (MovesMade++ != 0)
            return;

        StartGame();
        Recorder?.OnStart(this);

        // Said with the first move, when the screen has cleared and the player starts to look at the hero.
        if (IsGravityEnabled)
            hud?.ShowMessage(GravityMessage(true), sound: false);
    }

    private void StartTimer()
    {
        timerTick.Cancel();
        timerTick = Scheduler.EveryFrame(Life, () =>
        {
            elapsedTime += Clock.DeltaTime;
            hud?.ShowTime(GetTimerElapsed());
        });
    }

    private void WinLevel()
    {
        if (IsOver)
            return;

        (IsOver, IsWon) = (true, true);
        player.ExitAnimation();
        timerTick.Cancel();
        Ended.Raise(IsWon);
    }

    private void GameOver()
    {
        if (IsOver)
            return;

        // First, since the hero's own explosion reaches the hero and asks for the end again.
        IsOver = true;
        player.DeathAnimation();
        timerTick.Cancel();
        Ended.Raise(IsWon);
    }

    private void WatchShardletSupply()
    {
        if (IsOver || exitsOpen || totalShardlets == 0)
            return;

        var (grid, collected) = (field.Grid, ShardletsCollected);
        var enough = totalShardlets > 0
            ? collected + ShardletSupply.OnGrid(grid) + ShardletSupply.ToCome(grid) >= totalShardlets
            : collected + ShardletSupply.OnGrid(grid) >= spawnedShardlets; // All that spawn are asked, so a spark's burst adds to both sides.
        if (enough)
            return;

        IsShortOfShardlets = true;
        supplyWatch.Cancel();
        hud?.ShowLastingMessage(TooFewShardlets);
    }

    private void OpenExits()
    {
        exitsOpen = true;
        foreach (var exit in exits)
        {
            if (exit.IsActive)
                exit.SetOpen(true);
        }
    }
}
