using System.Globalization;
using Marrowind.Data.Levels;
using Marrowind.Data.Replays;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// Replays: by category and level, each named after its level and the time it was recorded.
public sealed partial class FileHelper
{
    public bool SaveReplay(Replay replay) => Try(() =>
    {
        var stamp = time.GetLocalNow().ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var folder = $"{GetPersistentDataPath()}/{ReplaysFolder(replay.Category)}/{Segments(replay.Level)}";
        StoredFiles.Save($"{folder}/{replay.Level}_{stamp}{StoredFiles.Extension}", replay);
    });

    /// <summary>The paths that <see cref="LoadReplay"/> takes; null when the player has recorded nothing in that category.</summary>
    public List<string>? GetReplayPaths(EDataPath dataPath, string category)
    {
        return Try(List, fallback: null);

        List<string>? List() => dataPath switch
        {
            EDataPath.Resources => [.. resources.LoadAll(ReplaysFolder(category)).Select(asset => BuiltInPath(asset.Name))],
            EDataPath.PersistentData => ListRecorded($"{GetPersistentDataPath()}/{ReplaysFolder(category)}"),
            _ => [],
        };

        string BuiltInPath(string name) => $"{ReplaysFolder(category)}/{name[..Math.Max(0, name.LastIndexOf('_'))]}/{name}";

        static List<string>? ListRecorded(string folder) => Directory.Exists(folder)
            ? [.. Directory.GetDirectories(folder).Order(StringComparer.Ordinal).SelectMany(level => StoredFiles.In(level))]
            : null;
    }

    /// <summary>Reads a replay; null when the bytes aren't one. Throws when a recorded replay's file can't be opened.</summary>
    public Replay? LoadReplay(EDataPath dataPath, string path)
    {
        var bytes = dataPath switch
        {
            EDataPath.Resources => resources.Load(path)?.Bytes,
            EDataPath.PersistentData => File.ReadAllBytes(path),
            _ => null,
        };

        if (bytes is not (null or []))
            return RecordJson.Parse<Replay>(bytes);

        log.LogInformation("No data found for replay {DataPath} {Path}", dataPath, path);
        return null;
    }

    private static string ReplaysFolder(string category) => "Replays/" + Segments(category);
}
