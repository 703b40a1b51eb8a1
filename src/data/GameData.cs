using Marrowind.Data.Chips;
using Marrowind.Data.Scores;
using Marrowind.Data.Settings;
using Marrowind.Data.Statistics;
using Marrowind.Data.Storage;
using Marrowind.Data.Sync;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Storage;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data;

/// <summary>Makes and starts the data objects in the order they need. It is for wiring only: hand on its members, not itself.</summary>
public sealed class GameData
{
    public GameData(
        IHost host,
        FileHelper files,
        IPreferences preferences,
        IReadOnlyList<Achievement> achievements,
        IReadOnlyList<Main.TileSetTextures> tileSets,
        ILogger log)
    {
        var engine = host.Engine;
        var wholeRun = new Lifetime();

        // Before anything reads what a kill may have left half done.
        files.FinishInterruptedWork();
        Files = files;
        Config = new Config(files, host.Window, engine.Graphics);
        Config.Start(wholeRun, engine.Lifecycle);
        Scores = new ScoreManager(files);
        files.FinishInterruptedRenames();

        // Before Main, which has to know whether the stored tileset is unlocked.
        Statistics = new StatisticManager(files, achievements, log);
        Statistics.Start(wholeRun, engine.Scheduler, engine.Lifecycle);

        Ledger = new SpendDataManager(files, host.WallClock);
        Main = new Main(files, Config, Ledger, preferences, tileSets);
        Sync = new ProgressSync(files, Scores, Ledger, Statistics);

        engine.Lifecycle.FocusChanged.Listen(wholeRun, _ => SaveWhatIsPending());
        engine.Lifecycle.Quitting.Listen(wholeRun, SaveWhatIsPending);
    }

    public FileHelper Files { get; }

    public Config Config { get; }

    public ScoreManager Scores { get; }

    public StatisticManager Statistics { get; }

    public SpendDataManager Ledger { get; }

    public Main Main { get; }

    public ProgressSync Sync { get; }

    // Both are written at every change, so this is the second chance of a write that failed.
    private void SaveWhatIsPending()
    {
        if (Scores.HasUnsavedChanges)
            Scores.Save();

        if (Ledger.HasUnsavedChanges)
            Ledger.Save();
    }
}
