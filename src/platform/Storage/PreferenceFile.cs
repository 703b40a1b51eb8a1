using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;

namespace Marrowind.Platform.Storage;

/// <summary>
/// Preferences in a JSON file, written at every change. A file that can't be read or written never stops the game, and one that
/// can't be read is set aside before anything is written in its place.
/// </summary>
public sealed partial class PreferenceFile : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly string path;
    private readonly ILogger log;
    private readonly Dictionary<string, int> values = [];

    // The file couldn't be read, nor moved out of the way: it may hold what the player chose, so nothing is written over it.
    private bool isUnreadableInPlace;

    public PreferenceFile(string folder, ILogger log)
    {
        (path, this.log) = (Path.Combine(folder, FileName), log);
        try
        {
            if (File.Exists(path))
                values = JsonSerializer.Deserialize(WithoutByteOrderMark(File.ReadAllBytes(path)), Json.Default.DictionaryStringInt32) ?? [];
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            log.LogWarning("The preferences can't be read, so the defaults apply: {Reason}", error.Message);
            isUnreadableInPlace = true;
            try
            {
                SetAsideIfUnreadable();
            }
            catch (Exception moving) when (SafeFile.IsFileError(moving))
            {
                log.LogWarning("The unreadable preferences can't be set aside, so none are written: {Reason}", moving.Message);
            }
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key, fallback);

    public bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;

        values[key] = value;
        try
        {
            SetAsideIfUnreadable();
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Json.Default.DictionaryStringInt32));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            log.LogWarning("The preferences can't be written: {Reason}", error.Message);
        }
    }

    private void SetAsideIfUnreadable()
    {
        if (isUnreadableInPlace && File.Exists(path))
            log.LogWarning("{Path} was set aside as {Target}", path, SafeFile.SetAside(path));

        isUnreadableInPlace = false;
    }

    // Some text editors begin a UTF-8 file with a byte-order mark when they save it. It is no part of the JSON.
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] content) =>
        content.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? content.AsSpan(Encoding.UTF8.Preamble.Length) : content;

    [JsonSerializable(typeof(Dictionary<string, int>))]
    private sealed partial class Json : JsonSerializerContext;
}
