using Marrowind.Data.Replays;
using Marrowind.Data.Storage;
using Marrowind.Game.Play;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Game.Replays;

/// <summary>Notes every step that the hero tries, with its time in fixed steps since the first.</summary>
public sealed class ReplayRecorder(FileHelper files) : Component
{
    /// <summary>Enough for a long level, so that the lists don't have to grow in mid-play.</summary>
    private const int UsualMoves = 8192;

    private readonly List<Direction> moves = new(UsualMoves);
    private readonly List<float> times = new(UsualMoves);
    private Core? core;
    private float activeTime;

    /// <summary>The level has been started from its beginning. One resumed from a save can't be played back, so it isn't written.</summary>
    public void OnStart(Core level) => core = level;

    public void OnMove(Vector2 direction)
    {
        if (moves.Count == 0)
            Scheduler.EveryFixedStep(Life, FixedTimer);

        moves.Add(new Direction(direction));
        times.Add(activeTime);
    }

    public void FixedTimer() => activeTime += Clock.FixedDeltaTime;

    public void Save()
    {
        if (core?.Level is { } level)
            files.SaveReplay(new Replay([.. moves], [.. times], level.Level, level.Collection, level.Category, level.DataPath));
    }
}
