using Marrowind.Online.Cloud;

namespace Marrowind.Online.Sharing;

/// <summary>A share code is the link of a cloud folder without the service's web address.</summary>
public static class ShareCode
{
    public static string FromLink(Uri link, CloudSettings cloud) => link.AbsoluteUri[cloud.LinkPrefix.Length..];

    /// <summary>The link for what the player entered, which may be a code or a whole link.</summary>
    public static string ToLink(string entry, CloudSettings cloud) =>
        entry.Contains(cloud.LinkPrefix, StringComparison.Ordinal) ? entry : cloud.LinkPrefix + entry;

    /// <summary>Whether a text begins as a code or a link does.</summary>
    public static bool Resembles(string text, CloudSettings cloud) =>
        text.StartsWith('#') || text.StartsWith(cloud.LinkPrefix, StringComparison.Ordinal);

    /// <summary>A link fit to write down: up to the folder's handle. Of a mistyped one, whose key could be anywhere, less.</summary>
    public static string WithoutKey(string link, CloudSettings cloud) =>
        link.Split('!') is [var start, var handle, _] && start == cloud.LinkPrefix + "#F" ? $"{start}!{handle}" : cloud.LinkPrefix;
}
