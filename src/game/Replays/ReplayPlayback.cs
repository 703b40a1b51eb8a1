using Marrowind.Data.Replays;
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

    /// <summary>A game at 30 frames a second leans on a boulder in every other fixed step. A longer gap means that the player let go.</summary>
    private const int LongestGapInPush = 2;

    private Job playback;
    private float time;
    private Vector2 due;
    private int stepsWithoutMove;

    protected override void OnCreate() => Scheduler.Run(Life, Begin(replays.TakeReplay()));

    private IEnumerable<Wait> Begin(Replay? replay)
    {
        yield return Wait.Seconds(StartDelay);
        yield return Wait.FixedStep;
        if (replay is null)
            Unload();
        else
            playback = Scheduler.EveryFixedStep(Life, () => Step(replay));
    }

    private void Step(Replay replay)
    {
        if (due == Vector2.Zero)
            due = replay.GetDirection(time);

        // At a lower frame rate a tick takes longer than it did. The replay waits, or the step would be lost.
        if (due != Vector2.Zero && player is { Tweening: true, IsDead: false })
            return;

        view.ShowInput(due);
        if (due != Vector2.Zero)
        {
            player.MovePlayer(due);
            (due, stepsWithoutMove) = (Vector2.Zero, 0);
        }
        else if (replay.Done)
        {
            playback.Cancel();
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
