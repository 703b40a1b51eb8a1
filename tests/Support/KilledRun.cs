using System.Collections.Concurrent;
using System.Diagnostics;

namespace Marrowind.Tests.Support;

/// <summary>
/// A test of this assembly run in a process of its own, which is killed outright where the game stops to wait for it: the kill of a
/// machine that loses its power, and nothing that the game can catch.
/// </summary>
public static class KilledRun
{
    private const string HomeVariable = "MARROWIND_KILLED_RUN_HOME";
    private const string StoppedFile = "stopped";

    // Only a run that hangs before it gets there takes this long; it is no measure of speed.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>In the run, the folder of the game that it plays and leaves behind; null elsewhere.</summary>
    public static string? Home => Environment.GetEnvironmentVariable(HomeVariable);

    public static bool IsInRun => Home is not null;

    /// <summary>In the run: tells the test that started it that it may kill it now, and waits for that.</summary>
    public static void StopHere()
    {
        File.WriteAllText(Path.Combine(Home!, StoppedFile), "");
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Runs a test in a process of its own on a game folder, and kills it once it has stopped where it was to be killed.</summary>
    /// <param name="environment">What the run's test needs to know besides its folder.</param>
    public static async Task Kill(string test, string home, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KilledRun).Assembly.Location, "-explicit", "only", "-method", $"*.{test}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[HomeVariable] = home;
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        var stopped = Path.Combine(home, StoppedFile);
        var output = new ConcurrentQueue<string>();
        using var run = Process.Start(start)!;
        run.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        run.ErrorDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        var watch = Stopwatch.StartNew();
        run.BeginOutputReadLine();
        run.BeginErrorReadLine();
        while (!File.Exists(stopped) && !run.HasExited && watch.Elapsed < Patience)
            await Task.Delay(TimeSpan.FromMilliseconds(20), TestContext.Current.CancellationToken);

        // SIGKILL: no handler of the game's runs, no file is closed in order.
        var hasStopped = File.Exists(stopped);
        run.Kill(entireProcessTree: true);
        await run.WaitForExitAsync(TestContext.Current.CancellationToken);
        Assert.True(hasStopped, "The run never came where it was to be killed:\n" + string.Join('\n', output));
        File.Delete(stopped);
    }
}
