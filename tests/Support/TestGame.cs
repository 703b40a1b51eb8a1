using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Marrowind.App;
using Marrowind.App.Settings;
using Marrowind.Platform;
using Marrowind.Platform.Headless;

namespace Marrowind.Tests.Support;

/// <summary>The whole game on the headless host, with a data root of its own.</summary>
public sealed partial class TestGame : IDisposable
{
    /// <summary>Only a hang takes this long; it is no measure of speed.</summary>
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo folder;
    private readonly int seed;

    /// <summary>Makes the game without opening its first scene: see <see cref="Launch"/>.</summary>
    /// <param name="configure">Changes the settings, and may put files in their data root first.</param>
    /// <param name="seed">The start of the game's random sequence.</param>
    /// <param name="home">The folder of a game that ran before, in another process too, whose files this one starts on.</param>
    public TestGame(Func<AppSettings, AppSettings>? configure = null, int seed = 0, string? home = null)
    {
        (this.seed, folder) = (seed, home is null ? Directory.CreateTempSubdirectory("marrowind-test-") : new DirectoryInfo(home));

        // No test reaches beyond this machine: port 9 refuses.
        var nowhere = new Uri("http://127.0.0.1:9");
        var settings = new AppSettings(folder.CreateSubdirectory("data").FullName) { CloudApiUri = nowhere, CloudWebUri = nowhere };
        Settings = configure?.Invoke(settings) ?? settings;
        Boot();
    }

    public AppSettings Settings { get; }

    public HeadlessHost Host { get; private set; }

    public MarrowindGame Game { get; private set; }

    public Engine Engine => Host.Engine;

    /// <summary>What the player sees, and steps by the names on the screen.</summary>
    public ScreenSteps Screen => new(Host);

    public ConcurrentQueue<string> Log { get; } = [];

    /// <summary>Opens the first scene, as starting the program does.</summary>
    public TestGame Launch()
    {
        Game.Start();
        return Wait(seconds: 1);
    }

    /// <summary>Quits, and makes the game anew on the same files and keyring.</summary>
    public TestGame Restart(Action? whileClosed = null)
    {
        Quit();
        whileClosed?.Invoke();
        Boot();
        return this;
    }

    public TestGame Frames(int count = 1)
    {
        Host.Step(count);
        return this;
    }

    public TestGame Wait(float seconds)
    {
        Host.StepSeconds(seconds);
        return this;
    }

    /// <summary>Runs frames until the condition holds. Time spent waiting for a worker doesn't count against the limit.</summary>
    public TestGame WaitUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(seconds > 0 && watch.Elapsed < WorkerPatience, $"Never happened: {what}");

            // Frames go on while a worker is out, but at the pace of a real game, so that its time-outs mean the same here.
            var isWorking = Engine.Workers.IsBusy
                && !SpinWait.SpinUntil(() => Engine.Workers.HasResults, TimeSpan.FromSeconds(Host.FrameTime));
            seconds -= isWorking ? 0 : Host.FrameTime;
            Host.Step();
        }

        return this;
    }

    public void Dispose()
    {
        Quit();
        folder.Delete(recursive: true);
    }

    // A real process takes its workers with it. Here they would go on writing into the folder, unless all they wait for is a dead network.
    private void Quit()
    {
        Host.Dispose();
        SpinWait.SpinUntil(() => !Engine.Workers.IsWorking, TimeSpan.FromSeconds(5));
    }

    [MemberNotNull(nameof(Host), nameof(Game))]
    private void Boot()
    {
        var before = Host;
        Host = new HeadlessHost(folder.CreateSubdirectory("documents").FullName, seed, before?.Devices);
        if (before is not null)
            Host.WallClock.Now = before.WallClock.Now + TimeSpan.FromMinutes(1);
        Game = new MarrowindGame(Host, Settings, new LineLog(Log.Enqueue));
    }
}
