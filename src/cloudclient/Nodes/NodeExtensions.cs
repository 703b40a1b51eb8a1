namespace Zelqo.Web.Vaultwire;

/// <summary>The total size of the files below a folder.</summary>
public static class NodeExtensions
{
    /// <summary>Lists the whole account first. For several sizes, list once and pass the listing.</summary>
    public static long GetFolderSize(this INodeInfo node, IVaultwire client) => node.GetFolderSize(client.GetNodes());

    /// <summary>Quickest with the very sequence that the client returned, which keeps its index between calls.</summary>
    public static long GetFolderSize(this INodeInfo node, IEnumerable<INode> allNodes)
    {
        if (node.Type == NodeType.File)
            throw new InvalidOperationException("node is not a Directory");

        return NodeListing.Of(allNodes).DescendantsOf(node).Where(child => child.Type == NodeType.File).Sum(file => file.Size);
    }

    public static async Task<long> GetFolderSizeAsync(this INodeInfo node, IVaultwire client)
    {
        var allNodes = await client.GetNodesAsync().ConfigureAwait(false);
        return await node.GetFolderSizeAsync(allNodes).ConfigureAwait(false);
    }

    public static Task<long> GetFolderSizeAsync(this INodeInfo node, IEnumerable<INode> allNodes) =>
        Task.Run(() => node.GetFolderSize(allNodes));

    internal static bool IsFileOrFolder(this INodeInfo node) => node.Type is NodeType.File or NodeType.Directory;
}
