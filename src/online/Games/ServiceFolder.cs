using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Marrowind.Platform.GamesService;
using Marrowind.Platform.Storage;

namespace Marrowind.Online.Games;

/// <summary>The records of the folder-based games service: one small file each, so that two installations never share one.</summary>
internal sealed partial class ServiceFolder(string root)
{
    private const string Extension = ".json";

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

    public void Write<T>(string shelf, string name, T record) =>
        Reach(() => SafeFile.Write(PathOf(shelf, name), JsonSerializer.SerializeToUtf8Bytes(record, TypeOf<T>())));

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

    internal sealed record Player(string Name, int Sessions);

    internal sealed record Score(string Player, long Value);

    internal sealed record Version(TimeSpan PlayedTime, string Description, byte[] Data);

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(Player))]
    [JsonSerializable(typeof(Score))]
    [JsonSerializable(typeof(Version))]
    private sealed partial class RecordsJson : JsonSerializerContext;
}
