using Marrowind.CloudServer.Protocol;

namespace Marrowind.CloudServer;

/// <summary>A kind of request, for a fault to be aimed at.</summary>
public sealed class Traffic(Func<ReceivedRequest, bool> includes)
{
    public static Traffic Everything { get; } = new(_ => true);

    public static Traffic Commands { get; } = Below(HttpFront.CommandPath);

    /// <summary>The pieces of file data on their way in.</summary>
    public static Traffic Uploads { get; } = Below(HttpFront.UploadPath);

    /// <summary>File data on its way out.</summary>
    public static Traffic Downloads { get; } = Below(HttpFront.DownloadPath);

    /// <summary>
    /// One command: "us0" pre-login, "us" login, "up" anonymous account, "sml" log-out, "f" listing, "p" new node, "d" delete,
    /// "m" move, "a" rename, "s2" share, "l" link, "u" start of an upload, "g" start of a download, "uq" quota, "usl" sessions.
    /// </summary>
    public static Traffic Command(string action) => new(request => request.Action == action);

    public bool Includes(ReceivedRequest request) => includes(request);

    private static Traffic Below(string path) => new(request => request.Path.StartsWith(path, StringComparison.Ordinal));
}
