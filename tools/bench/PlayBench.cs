/*
 * Plays a generated, crowded field without a window and prints two figures: the time of a frame,
 * and the bytes allocated over a run of frames. Each measurement loads a play of its own and runs
 * it for a while before it starts to count, so start-up costs stay out of both.
 */
using System.Diagnostics;
using Marrowind.Data.Levels.Text;
using Marrowind.Levelkit.Playing;

namespace Marrowind.Bench;

/// <summary>A level in play, headless: what a frame's update costs, and what it allocates.</summary>
internal static class PlayBench
{
    /// <summary>
    /// Turns steps into frames: 14 steps of warm-up are 154 frames, and 42 measured steps are 462.
    /// </summary>
    private const int TickFrames = 11;
    private const int TimedFrames = 20_000;
    private const int WarmUpSteps = 14;
    private const int MeasuredSteps = 42;

    public static void Run()
    {
        MeasureUpdate();
        MeasureAllocations();
    }

    private static void MeasureUpdate()
    {
        using var play = Load(BusyField);
        play.Player.Play(new ScriptLine(1, "right"));

        // Long enough for the JIT to have settled.
        play.Player.Play(new ScriptLine(TimedFrames));
        // Made before the loop, so that no timed frame pays for it.
        var times = new double[TimedFrames];
        for (var frame = 0; frame < times.Length; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            play.Host.Step();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Sorting turns the percentile into an index: 20,000 * 99 / 100 is 19,800, and the 19,800
        // times before it are no longer.
        Array.Sort(times);
        // Drawn after the timed frames, so the boulders and enemies printed are those there at the
        // end.
        var field = Snapshot.ToPicture(play.Game.Field.Grid, Room.WholeField);
        Console.WriteLine(
            $"update with {field.Count('O')} awake boulders and {field.Count('X') + field.Count('S')} enemies: " +
            $"{times.Average():F3} ms a frame, 99% within {times[times.Length * 99 / 100]:F3} ms (limit 0.25)");
    }

    private static void MeasureAllocations()
    {
        using var play = Load(BusyField);
        play.Player.Play(new ScriptLine(WarmUpSteps * TickFrames, "right"));

        // Counts this thread's allocations only; what other threads allocate does not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        play.Host.Step(MeasuredSteps * TickFrames);
        // Read before the message is built, whose strings would otherwise count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine(
            $"allocated in {MeasuredSteps * TickFrames} frames of walking, digging, collecting and falling: {allocated} bytes (limit 0); " +
            $"the hero made {play.Core.MovesMade} moves and collected {play.Core.ShardletsCollected} shardlets");
    }

    private static HeadlessPlay Load(Func<int, int, char> symbolAt) =>
        new(LevelFile.Of(LevelSource.Parse("shardlets: 99\n" + Room.WholeField.Draw(symbolAt))), TextWriter.Null);

    /// <summary>
    /// Boulders, which stay awake even at rest; corridors of enemies; and a seam that caves in behind the hero who digs it.
    /// </summary>
    private static char BusyField(int x, int y) => (x, y) switch
    {
        (_, < 10) => 'O',
        (_, 11 or 13 or 15 or 17) when x < 50 && x % 2 == 0 => x % 4 == 0 ? 'X' : 'S',
        (_, 11 or 13 or 15 or 17) => '.',
        (0, 20) => '@',
        (_, 20) => ":*::.:"[x % 6],
        (_, 21) => "::O*::"[x % 6],
        _ => ':',
    };
}
