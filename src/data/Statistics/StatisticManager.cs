using Marrowind.Data.Storage;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Statistics;

/// <summary>Counts what the player has done and how long they have played, and drives the achievements by those totals.</summary>
public sealed partial class StatisticManager(FileHelper files, IReadOnlyList<Achievement> achievements, ILogger log)
{
    private const string UnlockTitle = "Item Unlocked!";

    private readonly OrderedDictionary<Statistic, int> statistics = [];
    private int playTime;
    private int syncsDone;

    public IReadOnlyList<Achievement> Achievements => achievements;

    /// <summary>Raised for an achievement completed in play, and then for each thing that it unlocks.</summary>
    public Signal<AchievementNotice> Announced { get; } = new();

    /// <summary>Loads the file and, for as long as the owner lives, counts the play time and saves on pause and quit.</summary>
    public void Start(Lifetime owner, Scheduler scheduler, AppLifecycle lifecycle)
    {
        Load();
        scheduler.Every(owner, seconds: 1, () => playTime = SaturatingSum(playTime, 1));
        lifecycle.Quitting.Listen(owner, () => Save());
        lifecycle.PauseChanged.Listen(owner, isPaused =>
        {
            if (isPaused)
                Save();
        });
        log.LogInformation("Loaded!");
    }

    /// <summary>Whole seconds of game time, over all runs.</summary>
    public int GetTimePlayed() => playTime;

    /// <summary>Adds to a total, announces what that completes, and saves.</summary>
    public bool IncrementStatistic(Statistic statistic, int amount)
    {
        var total = statistics[statistic] = SaturatingSum(statistics.GetValueOrDefault(statistic), amount);
        foreach (var achievement in achievements.Where(achievement => achievement.Statistic == statistic))
        {
            achievement.Value = total;
            if (achievement.IsCompleted(out var wasCompleted) && !wasCompleted)
                Announce(achievement);
        }

        return Save();
    }

    /// <summary>Takes totals, progress and play time from the file alone. Nothing is announced.</summary>
    public void Load()
    {
        statistics.Clear();
        (playTime, syncsDone) = (0, 0);
        foreach (var achievement in achievements)
            achievement.Value = 0;

        if (files.GetStatisticData() is { } stored)
            RaiseTo(stored);
    }

    /// <summary>Keeps the larger of each local and received value, and saves. Nothing is announced.</summary>
    public bool Merge(SaveData received)
    {
        RaiseTo(received);
        return Save();
    }

    public bool Save() => files.SaveStatisticData(new SaveData
    {
        StatisticNames = [.. statistics.Keys],
        StatisticValues = [.. statistics.Values],
        AchievementNames = [.. achievements.Select(achievement => achievement.Name)],
        AchievementValues = [.. achievements.Select(achievement => achievement.Value)],
        TimePlayed = playTime,
        SyncsDone = syncsDone,
    });

    private static int SaturatingSum(int total, int amount) => int.CreateSaturating((long)total + amount);

    private void RaiseTo(SaveData record)
    {
        foreach (var (statistic, total) in record.StatisticNames.Zip(record.StatisticValues))
            statistics[statistic] = Math.Max(statistics.GetValueOrDefault(statistic), total);

        foreach (var (name, value) in record.AchievementNames.Zip(record.AchievementValues))
        {
            if (achievements.FirstOrDefault(known => known.Name == name) is not { } achievement)
                continue;

            achievement.Value = Math.Max(achievement.Value, value);
            achievement.IsCompleted(out _);
        }

        playTime = Math.Max(playTime, record.TimePlayed);
        syncsDone = Math.Max(syncsDone, record.SyncsDone);
    }

    private void Announce(Achievement achievement)
    {
        Announced.Raise(new AchievementNotice(achievement.Name, achievement.Description));
        foreach (var text in achievement.UnlockNotifications)
            Announced.Raise(new AchievementNotice(UnlockTitle, text));
    }
}
