using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;

namespace Marrowind.Data.Storage;

/// <summary>The rule for every name that becomes part of a path: one plain segment that the file system can store.</summary>
public static partial class PlainName
{
    private const int MaxFileNameBytes = 255;

    // Room for the longest ending that the game adds to a name: a replay's time stamp and extension.
    private const int MaxNameBytes = MaxFileNameBytes - 30;

    private static readonly SearchValues<char> Forbidden = SearchValues.Create([.. Path.GetInvalidFileNameChars(), '/', '\\']);

    /// <summary>Whether a text can name a category, a collection or a level.</summary>
    public static bool IsValid(string? name) => IsSegment(name, MaxNameBytes);

    /// <summary>Whether a text can be the whole name of a file, its extension included.</summary>
    public static bool IsValidFileName(string? fileName) => IsSegment(fileName, MaxFileNameBytes);

    internal static string Require(string name) => IsValid(name) ? name : throw Refusal(name);

    internal static string RequireFileName(string fileName) => IsValidFileName(fileName) ? fileName : throw Refusal(fileName);

    private static IOException Refusal(string name) => new($"\"{name}\" can't be used as a file name");

    private static bool IsSegment(string? name, int maxBytes)
    {
        if (name is null or "" or "." or ".." || name.AsSpan().ContainsAny(Forbidden))
            return false;

        // Half a surrogate pair doesn't survive the way to the disk and back.
        var bytes = Encoding.UTF8.GetBytes(name);
        if (bytes.Length > maxBytes || Encoding.UTF8.GetString(bytes) != name)
            return false;

        return !OperatingSystem.IsWindows() || !ReservedOnWindows().IsMatch(name);
    }

    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|COM\d|LPT\d) *(\.|$)|[. ]$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ReservedOnWindows();
}
