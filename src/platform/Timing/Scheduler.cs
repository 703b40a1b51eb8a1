namespace Marrowind.Platform.Timing;

/// <summary>Runs timers, routines and per-frame work, each in the order it was added and only while its owner lives.</summary>
public sealed class Scheduler(Clock clock)
{
    private readonly List<ScheduledWork> fixedSteps = [];
    private readonly List<ScheduledWork> timers = [];
    private readonly List<ScheduledWork> updates = [];
    private readonly List<ScheduledWork> lateUpdates = [];
    private readonly Stack<ScheduledWork> spare = [];
    private double unsteppedTime;
    private long fixedStepCount;

    /// <summary>How much is scheduled; it must not grow from one level to the next.</summary>
    public int Count => fixedSteps.Count + timers.Count + updates.Count + lateUpdates.Count;

    /// <summary>Calls the action once, after some game time.</summary>
    public Job After(Lifetime owner, float seconds, Action action) => StartTimer(owner, Wait.Seconds(seconds), 0, action);

    /// <summary>Calls the action once, after some real time.</summary>
    public Job AfterRealTime(Lifetime owner, float seconds, Action action) => StartTimer(owner, Wait.RealSeconds(seconds), 0, action);

    /// <summary>Calls the action each time the period has passed in game time.</summary>
    public Job Every(Lifetime owner, float seconds, Action action) => StartTimer(owner, Wait.Seconds(seconds), seconds, action);

    public Job EveryFixedStep(Lifetime owner, Action action) => new(Add(fixedSteps, owner, action));

    public Job EveryFrame(Lifetime owner, Action action) => new(Add(updates, owner, action));

    /// <summary>Calls the action in every frame, after all that <see cref="EveryFrame"/> runs.</summary>
    public Job EveryLateFrame(Lifetime owner, Action action) => new(Add(lateUpdates, owner, action));

    /// <summary>Runs the routine up to its first wait at once, and the rest as its waits end.</summary>
    public Job Run(Lifetime owner, IEnumerable<Wait> routine)
    {
        var work = Add(timers, owner, null);
        work.Routine = routine.GetEnumerator();
        var job = new Job(work);
        if (work.IsLive)
            Resume(work);
        return job;
    }

    /// <summary>A wait for code that awaits. It never completes if the owner ends first.</summary>
    public Task Delay(Lifetime owner, Wait wait)
    {
        var completion = new TaskCompletionSource();
        StartTimer(owner, wait, 0, completion.SetResult);
        return completion.Task;
    }

    internal void RunFixedSteps()
    {
        unsteppedTime += clock.DeltaTime;
        while (unsteppedTime + Clock.Tolerance >= Clock.FixedDeltaTime)
        {
            unsteppedTime -= Clock.FixedDeltaTime;
            fixedStepCount++;
            RunAll(fixedSteps);
        }
    }

    internal void RunTimers()
    {
        for (int i = 0, count = timers.Count; i < count; i++)
        {
            var work = timers[i];
            if (work.Frame == clock.FrameCount || Now(work.Waits) + Clock.Tolerance < work.Due || !work.IsLive)
                continue;

            if (work.Routine is not null)
            {
                Resume(work);
                continue;
            }

            if (work.Period > 0)
                work.Due += work.Period;
            else
                work.Finish();
            work.Action!();
        }

        Sweep(timers);
    }

    internal void RunUpdates() => RunAll(updates);

    internal void RunLateUpdates() => RunAll(lateUpdates);

    private Job StartTimer(Lifetime owner, Wait wait, float period, Action action)
    {
        var work = Add(timers, owner, action);
        work.Period = period;
        BeginWait(work, wait);
        return new Job(work);
    }

    private ScheduledWork Add(List<ScheduledWork> list, Lifetime owner, Action? action)
    {
        var work = spare.Count > 0 ? spare.Pop() : new ScheduledWork();
        work.Lease = new Lease(owner);
        work.Action = action;
        list.Add(work);
        return work;
    }

    private void Resume(ScheduledWork work)
    {
        if (work.Routine!.MoveNext())
            BeginWait(work, work.Routine.Current);
        else
            work.Finish();
    }

    private void BeginWait(ScheduledWork work, Wait wait)
    {
        work.Waits = wait.Kind;
        work.Due = Now(wait.Kind) + (wait.Kind == WaitKind.FixedStep ? 1 : wait.Duration);
        work.Frame = clock.FrameCount;
    }

    private double Now(WaitKind kind) => kind switch
    {
        WaitKind.RealTime => clock.RealTime,
        WaitKind.FixedStep => fixedStepCount,
        _ => clock.Time,
    };

    private void RunAll(List<ScheduledWork> list)
    {
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i].IsLive)
                list[i].Action!();
        }

        Sweep(list);
    }

    private void Sweep(List<ScheduledWork> list)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var work = list[i];
            if (work.IsLive)
            {
                list[kept++] = work;
                continue;
            }

            work.Reset();
            spare.Push(work);
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
