using Marrowind.Data.Chips;
using Marrowind.Data.Scores;
using Marrowind.Data.Settings;
using Marrowind.Data.Statistics;
using Marrowind.Platform.Storage;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// The four files at the top of the data root. A load answers null for a missing file, and for an unreadable one, which it sets aside.
public sealed partial class FileHelper
{
    /// <summary>The settings, scores, ledger or statistics couldn't be written; it carries the file's path.</summary>
    public Signal<string> SaveFailed { get; } = new();

    private string ConfigPath => GetPersistentDataPath() + "/config.bytes";

    private string ScoresPath => GetPersistentDataPath() + "/scores.bytes";

    private string SpendPath => GetPersistentDataPath() + "/spend.bytes";

    private string StatisticsPath => GetPersistentDataPath() + "/statistics.bytes";

    public Config.Data? LoadConfigData() => LoadOrSetAside(ConfigPath, StoredFiles.Load<Config.Data>);

    public bool SaveConfigData(Config.Data data) => SaveProgress(ConfigPath, path => StoredFiles.Save(path, data));

    public ScoreManager.SaveData? LoadScoreManagerData() => LoadOrSetAside(ScoresPath, ScoreManager.SaveData.Load);

    public bool SaveScoreManagerData(ScoreManager.SaveData data) => SaveProgress(ScoresPath, data.Save);

    /// <summary>The file as it is stored, or null when there is none. Throws when it can't be opened.</summary>
    public byte[]? LoadScoreManagerDataRaw() => ScoreManager.SaveData.LoadRaw(ScoresPath);

    public bool SaveScoreManagerDataRaw(byte[]? bytes) =>
        bytes is not (null or []) && SaveProgress(ScoresPath, path => SafeFile.Write(path, bytes));

    /// <summary>Merges a received score file into the stored one. False when it isn't one, or the write fails.</summary>
    public bool MergeScoreData(byte[]? bytes)
    {
        if (bytes is null or [])
        {
            log.LogInformation("Data is null");
            return true;
        }

        return RecordJson.Parse<ScoreManager.SaveData>(bytes) is { } received
            && SaveScoreManagerData(LoadScoreManagerData()?.Merge(received) ?? received);
    }

    public SpendDataManager.SaveData? LoadSpendData() => LoadOrSetAside(SpendPath, SpendDataManager.SaveData.Load);

    public bool SaveSpendData(SpendDataManager.SaveData data) => SaveProgress(SpendPath, data.Save);

    /// <inheritdoc cref="LoadScoreManagerDataRaw"/>
    public byte[]? LoadSpendDataRaw() => SpendDataManager.SaveData.LoadRaw(SpendPath);

    public StatisticManager.SaveData? GetStatisticData() => LoadOrSetAside(StatisticsPath, StoredFiles.Load<StatisticManager.SaveData>);

    public bool SaveStatisticData(StatisticManager.SaveData data) => SaveProgress(StatisticsPath, path => StoredFiles.Save(path, data));

    /// <inheritdoc cref="LoadScoreManagerDataRaw"/>
    public byte[]? GetStatisticDataRaw() => StoredFiles.LoadRaw(StatisticsPath);

    public bool SaveStatisticDataRaw(byte[]? bytes) =>
        bytes is not null && SaveProgress(StatisticsPath, path => SafeFile.Write(path, bytes));

    private bool SaveProgress(string path, Action<string> save)
    {
        var saved = Try(() =>
        {
            SetAsideIfUnreadable(path);
            save(path);
        });

        if (!saved)
            SaveFailed.Raise(path);

        return saved;
    }
}
