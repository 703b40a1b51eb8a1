using Marrowind.Data.Chips;
using Marrowind.Data.Scores;
using Marrowind.Data.Statistics;
using Marrowind.Data.Storage;

namespace Marrowind.Data.Sync;

/// <summary>The local end of a saved-game sync: takes in another installation's progress, and hands out this one's.</summary>
public sealed class ProgressSync(FileHelper files, ScoreManager scores, SpendDataManager ledger, StatisticManager statistics)
{
    /// <summary>Merges received progress into the local. False when a write fails, or a file is unreadable: then nothing changes.</summary>
    /// <remarks>Merging the same progress again changes nothing, so a merge that a failed write cut short can be repeated.</remarks>
    public bool Merge(ProgressFiles received)
    {
        var isReadable = TryParse<ScoreManager.SaveData>(received.Scores, out _)
            & TryParse<SpendDataManager.SaveData>(received.Ledger, out var receivedLedger)
            & TryParse<StatisticManager.SaveData>(received.Statistics, out var receivedStatistics);

        // Scores are merged in the file, so a result that is only in memory has to get there first.
        if (!isReadable || !scores.Save() || !files.MergeScoreData(received.Scores))
            return false;

        scores.Refresh();
        return ledger.Merge(receivedLedger) && (receivedStatistics is null || statistics.Merge(receivedStatistics));
    }

    /// <summary>Closes the open ledger entry, saves everything and answers the files to send; null when the disk fails.</summary>
    public ProgressFiles? Collect()
    {
        ledger.NewSession();
        if (!scores.Save() || !statistics.Save() || !ledger.Save())
            return null;

        try
        {
            return new ProgressFiles(files.LoadScoreManagerDataRaw(), files.GetStatisticDataRaw(), files.LoadSpendDataRaw());
        }
        catch (Exception error) when (StoredFiles.IsStorageError(error))
        {
            return null;
        }
    }

    private static bool TryParse<T>(byte[]? bytes, out T? record)
        where T : class
    {
        record = bytes is null ? null : RecordJson.Parse<T>(bytes);
        return record is not null || bytes is null or [];
    }
}
