using System.Text.RegularExpressions;

namespace Zelqo.Web.Vaultwire;

/// <summary>What a share link holds: a public handle and a key and, for a file, its nonce and checksum.</summary>
internal sealed partial record ShareLink(string Id, byte[] Key, byte[]? Iv = null, byte[]? MetaMac = null)
{
    private const string FolderMarker = "F";

    [GeneratedRegex("#(?<type>F?)!(?<id>.+)!(?<key>.+)")]
    private static partial Regex Pattern { get; }

    public static Uri ForFolder(Uri baseUri, string handle, byte[] shareKey) => Format(baseUri, FolderMarker, handle, shareKey);

    public static Uri ForFile(Uri baseUri, string handle, byte[] fullKey) => Format(baseUri, "", handle, fullKey);

    public static ShareLink GetPartsFromUri(Uri uri)
    {
        var match = Pattern.Match(uri.IsAbsoluteUri ? uri.Fragment : "");
        if (!match.Success)
        {
            // Even a mistyped link may hold a good key, somewhere after its first separator.
            var address = uri.ToString().Split('#', '!')[0];
            throw new ArgumentException($"Invalid uri. Unable to extract Id and Key from the uri {address}");
        }

        var id = match.Groups["id"].Value;
        var key = match.Groups["key"].Value.FromBase64();
        if (match.Groups["type"].Value == FolderMarker)
            return new ShareLink(id, key);

        var (iv, metaMac, fileKey) = Crypto.GetPartsFromDecryptedKey(key);
        return new ShareLink(id, fileKey, iv, metaMac);
    }

    private static Uri Format(Uri baseUri, string marker, string handle, byte[] key) =>
        new($"{baseUri.AbsoluteUri.TrimEnd('/')}/#{marker}!{handle}!{key.ToBase64()}");
}
