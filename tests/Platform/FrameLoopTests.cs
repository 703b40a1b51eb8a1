/*
 * Tests the engine's frame loop on a headless host, where time moves only when a test steps it.
 * Callbacks from the scheduler, tweens, workers and signals write their names into one shared
 * list, and the tests compare its order or count its entries. Much of the work belongs to a
 * Lifetime, whose end or renewal has to silence whatever was started under it.
 */
using Marrowind.Platform.Headless;
using Marrowind.Platform.Timing;

namespace Marrowind.Tests.Platform;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost host = new("");
    private readonly Lifetime owner = new();
    private readonly List<string> seen = [];

    private Scheduler Scheduler => host.Engine.Scheduler;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        // The callbacks are registered in exactly the reverse of the expected order, so the phases
        // decide the order and not the registration.
        host.Engine.Tweens.New(owner).Value(0, 1, 1, _ => seen.Add("tween"));
        Scheduler.EveryLateFrame(owner, See("late"));
        Scheduler.EveryFrame(owner, See("update"));
        Scheduler.After(owner, 0, See("timer"));
        host.Engine.Workers.Post(See("worker"));
        Scheduler.EveryFixedStep(owner, See("fixed"));

        host.Step();

        Assert.Equal(["fixed", "worker", "timer", "update", "late", "tween"], seen);
    }

    [Theory]
    [InlineData(60, 1f, 120, 2)]
    [InlineData(30, 1f, 120, 2)]
    [InlineData(60, 0.5f, 60, 1)]
    [InlineData(60, 0f, 0, 0)]
    public void Game_time_follows_the_time_scale_and_real_time_does_not(int frameRate, float scale, int fixedSteps, int seconds)
    {
        (host.FramesPerSecond, host.Engine.Clock.TimeScale) = (frameRate, scale);
        Scheduler.EveryFixedStep(owner, See("fixed"));
        Scheduler.Every(owner, 1, See("second"));
        Scheduler.AfterRealTime(owner, 2, See("real"));

        host.StepSeconds(2);

        Assert.Equal((fixedSteps, seconds, 1), (Times("fixed"), Times("second"), Times("real")));
    }

    [Fact]
    public void A_stall_is_not_a_jump()
    {
        // A frame of five seconds moves the clock by just a tenth of a second.
        host.Engine.Step(5);

        Assert.Equal(0.1, host.Engine.Clock.Time, 5);
    }

    [Fact]
    public void Nothing_fires_into_an_owners_next_life()
    {
        var signal = new Signal();
        signal.Listen(owner, See("signal"));
        var oldTimer = Scheduler.After(owner, 0.1f, See("timer"));
        Scheduler.EveryFrame(owner.CreateChild(), See("child"));
        // The routine runs up to its first yield inside this call, which is why its beginning is
        // recorded although the owner is renewed before any frame.
        Scheduler.Run(owner, Routine());
        host.Engine.Tweens.New(owner).Value(0, 1, 1, _ => seen.Add("tween"));

        owner.Renew();
        host.Step();
        Scheduler.After(owner, 0.1f, See("next life"));
        // The old handle is cancelled after a new timer exists and must not cancel that one in its
        // place.
        oldTimer.Cancel();
        signal.Raise();
        host.StepSeconds(1);

        Assert.Equal(["routine began", "next life"], seen);
        // The counts show that the ended work has been removed and is not merely silent.
        Assert.Equal((0, 0), (Scheduler.Count, host.Engine.Tweens.Count));

        IEnumerable<Wait> Routine()
        {
            seen.Add("routine began");
            yield return Wait.Frame;
            seen.Add("routine went on");
        }
    }

    [Fact]
    public void Await_resumes_within_a_frame_unless_its_owner_has_ended()
    {
        var workers = host.Engine.Workers;
        var gone = new Lifetime();
        var loopThread = Environment.CurrentManagedThreadId;
        workers.Start(async () =>
        {
            var workerThread = await workers.Run(owner, () => Environment.CurrentManagedThreadId);
            // The first value says that the function ran off the loop's thread, the second that
            // the code after await is back on it.
            seen.Add($"{workerThread != loopThread} {Environment.CurrentManagedThreadId == loopThread}");
        });
        workers.Start(async () => seen.Add(await workers.Run(gone, () => "too late")));
        // No frame has run yet, so the result can't have been delivered, and the end of the owner
        // must drop it.
        gone.End();

        StepWhileWorking();

        Assert.Equal(["True True"], seen);
    }

    [Fact]
    public void A_failure_that_nobody_awaits_surfaces_on_the_loop()
    {
        host.Engine.Workers.Start(() => host.Engine.Workers.Run(owner, () => throw new TimeoutException()));

        // The exception is thrown out of Step, so a failed background task can't go unnoticed.
        Assert.Throws<TimeoutException>(StepWhileWorking);
    }

    private Action See(string what) => () => seen.Add(what);

    private int Times(string what) => seen.Count(entry => entry == what);

    /// <summary>
    /// Results come back only during a frame, so the loop keeps stepping until no work is pending.
    /// A dropped await must also count as finished, or this would never end.
    /// </summary>
    private void StepWhileWorking()
    {
        while (host.Engine.Workers.IsBusy)
            host.Step();
    }
}
