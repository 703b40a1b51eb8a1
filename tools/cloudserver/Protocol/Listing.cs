using System.Text.Json.Nodes;

namespace Marrowind.CloudServer.Protocol;

/// <summary>Writes nodes as a reader gets to see them.</summary>
internal static class Listing
{
    /// <summary>A node's key comes under each share that holds it, the nearest first, and last under the master key.</summary>
    public static JsonObject ForOwner(IReadOnlyList<StoredNode> nodes)
    {
        var records = nodes.Select(node =>
            Record(node, KeyEntries(node, node.SharesAtOrAbove()).Append($"{node.Owner.Handle}:{node.WrappedKey}")));
        var shares = nodes.SelectMany(node => node.SharesAtOrAbove()).Distinct()
            .Select(share => new JsonObject { ["h"] = share.Handle, ["k"] = share.WrappedShareKey });
        return new JsonObject { ["f"] = new JsonArray([.. records]), ["ok"] = new JsonArray([.. shares]) };
    }

    /// <summary>A node whose key nobody has wrapped for this share comes without one.</summary>
    public static JsonObject ThroughLink(StoredNode folder) =>
        new() { ["f"] = new JsonArray([.. folder.SelfAndDescendants().Select(node => Record(node, KeyEntries(node, [folder])))]) };

    private static IEnumerable<string> KeyEntries(StoredNode node, IEnumerable<StoredNode> shares) =>
        from share in shares
        where node.KeysUnderShares.ContainsKey(share.WrappedShareKey!)
        select $"{share.Handle}:{node.KeysUnderShares[share.WrappedShareKey!]}";

    private static JsonObject Record(StoredNode node, IEnumerable<string> keyEntries)
    {
        var record = new JsonObject
        {
            ["h"] = node.Handle,
            ["p"] = node.Parent?.Handle ?? "",
            ["u"] = node.Owner.Handle,
            ["t"] = (int)node.Kind,
            ["ts"] = node.CreationTime,
            ["a"] = node.Attributes,
            ["k"] = node.Parent is null ? "" : string.Join('/', keyEntries),
        };
        if (node.Kind == NodeKind.File)
            record["s"] = node.Data.Length;
        return record;
    }
}
