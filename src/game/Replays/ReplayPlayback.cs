using Marrowind.Data.Replays;
using Marrowind.Game.Grid;
using Marrowind.Game.Hero;
using Marrowind.Game.Loading;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Game.Replays;

/// <summary>Feeds a replay's steps to the hero, at most one in each fixed step, and then unloads its level.</summary>
public sealed class ReplayPlayback(ReplayLoader replays, Player player, IPlayerView view, SceneManager scenes) : Component
{
    private const float StartDelay = 2;
    private const float EndDelay = 1;

    /// <summary>A push recorded at 30 frames a second has gaps of up to this many fixed steps. A longer one means letting go.</summary>
    private const int LongestGapInPush = 3;

    /// <summary>The least time that a recording can show between the start of a move and the next attempt.</summary>
    private const float ShortestMove = BlockManager.TickRate - Clock.FixedDeltaTime;

    private Job playback;
    private float time;
    private float lastAttemptTime;
    private Vector2 due;
    private int stepsWithoutMove;

    protected override void OnCreate() => Scheduler.Run(Life, Begin(replays.TakeReplay()));

    private IEnumerable<Wait> Begin(Replay? replay)
    {
        yield return Wait.Seconds(StartDelay);
        yield return Wait.FixedStep;
        // The hero stays switched off when its level couldn't be read.
        if (replay is null || !player.IsActive)
            Unload();
        else
            playback = Scheduler.EveryFixedStep(Life, () => Step(replay));
    }

    private void Step(Replay replay)
    {
        if (due == Vector2.Zero)
            due = replay.GetDirection(time);

        // At a lower frame rate a tick takes longer than it did. The replay waits, or the step would be lost.
        // An attempt that comes sooner than any move ends is a press left over from a push that gave way early, and is best lost.
        if (due != Vector2.Zero && player is { Tweening: true, IsDead: false } && time - lastAttemptTime >= ShortestMove)
            return;

        view.ShowInput(due);
        if (due != Vector2.Zero)
        {
            if (!player.Tweening)
                lastAttemptTime = time;

            player.MovePlayer(due);
            (due, stepsWithoutMove) = (Vector2.Zero, 0);
        }
        else if (replay.Done)
        {
            playback.Cancel();
            replays.Finished.Raise();
            Scheduler.After(Life, EndDelay, Unload);
        }
        else if (!player.Tweening && ++stepsWithoutMove > LongestGapInPush)
        {
            player.EndPush();
        }

        time += Clock.FixedDeltaTime;
    }

    private void Unload()
    {
        scenes.Unload(Node.Scene);
        if (scenes.Find(SceneNames.LevelLoader) is { } loaderScene)
            scenes.Unload(loaderScene);
    }
}
