namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Makes the nodes of one listing. Read them in order: a node may bring the share key of those that follow it.</summary>
internal sealed class NodeConverter
{
    private readonly byte[] masterKey;
    private readonly Dictionary<string, string> sharedKeys = [];

    public NodeConverter(byte[] masterKey, IEnumerable<SharedKey?> sharedKeys)
    {
        this.masterKey = masterKey;
        foreach (var entry in sharedKeys)
        {
            if (entry is { Id: not null, Key: not null })
                this.sharedKeys.TryAdd(entry.Id, entry.Key);
        }
    }

    /// <summary>The decrypted node, or nothing when it has no usable key.</summary>
    public Node? Read(NodeRecord? record)
    {
        if (record is null)
            return null;

        var node = new Node(record);
        return node.OnDeserialized(masterKey, sharedKeys) ? node : null;
    }
}
