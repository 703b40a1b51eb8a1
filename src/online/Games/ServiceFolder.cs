using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Marrowind.Platform.GamesService;
using Marrowind.Platform.Storage;

namespace Marrowind.Online.Games;

/// <summary>The records of the folder-based games service: one small file each, so that two installations never share one.</summary>
/// <param name="beforeWrite">Called before each record is written, with its path.</param>
internal sealed partial class ServiceFolder(string root, Action<string> beforeWrite)
{
    public const string Players = "Players";

    public const string Leaderboards = "Leaderboards";

    public const string SavedGames = "Saved Games";

    private const string Extension = ".json";

    private static readonly string[] KindsOfShelves = [Leaderboards, SavedGames];

    // A record is a few kilobytes. A write that has taken this long is the remains of one that was killed.
    private static readonly TimeSpan LongestWrite = TimeSpan.FromHours(1);

    /// <summary>The names of the records on a shelf.</summary>
    public List<string> List(string shelf) => Reach(() => Directory.Exists(Path.Combine(root, shelf))
        ? Directory.GetFiles(Path.Combine(root, shelf), "*" + Extension).Select(file => Path.GetFileNameWithoutExtension(file)).ToList()
        : []);

    /// <summary>A record; null when it is missing or damaged.</summary>
    public T? Read<T>(string shelf, string name)
        where T : class => Reach(() =>
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(PathOf(shelf, name)), TypeOf<T>());
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException or JsonException)
        {
            return null;
        }
    });

    public void Write<T>(string shelf, string name, T record) => WriteAt(PathOf(shelf, name), record);

    /// <summary>Writes a record that no one lists or reads until it is published.</summary>
    public void Stage<T>(string shelf, string name, T record) => WriteAt(StagedPathOf(shelf, name), record);

    /// <summary>Puts a staged record in its place, in one step.</summary>
    public void Publish(string shelf, string name) => Reach(() =>
    {
        beforeWrite(PathOf(shelf, name));
        File.Move(StagedPathOf(shelf, name), PathOf(shelf, name));
    });

    /// <summary>
    /// Removes what writes that were cut short left behind. Other installations write into the folder too, so only files older than
    /// any write can take are theirs no more, and the age is told by the folder's clock, which all of them share, not by this
    /// machine's. Only the game's own names in its own shelves go: the folder may hold other things, and a link may lead anywhere.
    /// </summary>
    public void RemoveAbandonedWrites()
    {
        // The folder itself may well be a link to a shared one: that is where the player has put it.
        if (!Quietly(() => Directory.Exists(root)) || Quietly(FolderNow) is not { } now)
            return;

        var shelves = KindsOfShelves.SelectMany(kind => Subfolders(Path.Combine(root, kind))).Append(Path.Combine(root, Players));
        foreach (var shelf in shelves.Where(IsPlainFolder).Prepend(root).ToList())
        {
            var written = Quietly(() => Directory.GetFiles(shelf, "*" + SafeFile.TemporaryExtension)) ?? [];
            foreach (var file in written.Where(IsWrittenByTheGame))
            {
                Quietly(() =>
                {
                    var info = new FileInfo(file);
                    if (info.LinkTarget is null && info.LastWriteTimeUtc < now - LongestWrite)
                        info.Delete();

                    return true;
                });
            }
        }

        // The time that the folder gives a file written now: a shared folder may keep another clock than this machine's.
        DateTime? FolderNow()
        {
            var probe = Path.Combine(root, TemporaryName());
            try
            {
                new FileStream(probe, FileMode.CreateNew, FileAccess.Write).Dispose();
                return File.GetLastWriteTimeUtc(probe);
            }
            finally
            {
                File.Delete(probe);
            }
        }

        static IEnumerable<string> Subfolders(string folder) => IsPlainFolder(folder) ? Quietly(() => Directory.GetDirectories(folder)) ?? [] : [];

        static bool IsPlainFolder(string folder) => Quietly(() => Directory.Exists(folder) && new DirectoryInfo(folder).LinkTarget is null);

        // Staged records and the temporary files of writes are both named after a new GUID.
        static bool IsWrittenByTheGame(string file)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            return name.Length == 32 && name.All(char.IsAsciiHexDigitLower);
        }

        // What can't be reached or removed now, because another installation got there first or the folder is away, goes later.
        static T? Quietly<T>(Func<T> access)
        {
            try
            {
                return access();
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                return default;
            }
        }
    }

    /// <summary>Removes a staged record that was not published, if it can.</summary>
    public void Discard(string shelf, string name)
    {
        try
        {
            File.Delete(StagedPathOf(shelf, name));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // Nothing lists it, and a later commit doesn't need its name.
        }
    }

    public void Delete(string shelf, string name) => Reach(() => File.Delete(PathOf(shelf, name)));

    private static JsonTypeInfo<T> TypeOf<T>() => (JsonTypeInfo<T>)RecordsJson.Default.GetTypeInfo(typeof(T))!;

    private static void Reach(Action access) => Reach(() =>
    {
        access();
        return true;
    });

    private static T Reach<T>(Func<T> access)
    {
        try
        {
            return access();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            throw new GamesServiceException(GamesServiceStatus.Unreachable, error);
        }
    }

    private string PathOf(string shelf, string name) => Path.Combine(root, shelf, name + Extension);

    private string StagedPathOf(string shelf, string name) => Path.Combine(root, shelf, name + SafeFile.TemporaryExtension);

    private static string TemporaryName() => Guid.NewGuid().ToString("N") + SafeFile.TemporaryExtension;

    private void WriteAt<T>(string path, T record) => Reach(() =>
    {
        beforeWrite(path);
        SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(record, TypeOf<T>()));
    });

    internal sealed record Player(string Name, int Sessions);

    internal sealed record Score(string Player, long Value);

    internal sealed record Version(TimeSpan PlayedTime, string Description, byte[] Data);

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(Player))]
    [JsonSerializable(typeof(Score))]
    [JsonSerializable(typeof(Version))]
    private sealed partial class RecordsJson : JsonSerializerContext;
}
