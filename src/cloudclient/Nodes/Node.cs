using Zelqo.Web.Vaultwire.Serialization;

namespace Zelqo.Web.Vaultwire;

/// <summary>A node of a listing, decrypted as it is read and unchanged afterwards.</summary>
internal sealed class Node : NodeInfo, INode, INodeCrypto
{
    private readonly NodeRecord record;

    /// <summary>A node that is complete once <see cref="OnDeserialized"/> has run.</summary>
    public Node(NodeRecord record)
        : base(record.Id ?? "", record.Type, record.Size)
    {
        this.record = record;
        ParentId = string.IsNullOrEmpty(record.ParentId) ? null : record.ParentId;
        Owner = record.Owner;
        CreationDate = record.SerializedCreationDate?.ToDateTime() ?? DateTime.MinValue;
    }

    public string? ParentId { get; }

    public string? Owner { get; }

    public DateTime CreationDate { get; }

    public byte[]? Key { get; private set; }

    public byte[]? FullKey { get; private set; }

    public byte[]? SharedKey { get; private set; }

    public byte[]? Iv { get; private set; }

    public byte[]? MetaMac { get; private set; }

    /// <summary>Whether the node's key is encrypted under its own handle, as that of a share's top folder is.</summary>
    public bool IsShareRoot { get; private set; }

    /// <summary>Decrypts the node's keys and attributes. False for a file or folder that has no usable key.</summary>
    /// <param name="masterKey">The account's master key, or the key of the link that was listed.</param>
    /// <param name="sharedKeys">The listing's wrapped share keys by folder. A node may add its own, for the nodes that follow it.</param>
    public bool OnDeserialized(byte[] masterKey, Dictionary<string, string> sharedKeys)
    {
        if (record.SharingKey is not null)
            sharedKeys.TryAdd(Id, record.SharingKey);
        if (!this.IsFileOrFolder())
            return true;

        // Each entry holds the same key, wrapped for another reader; the first is the one meant for us.
        if (record.SerializedKey?.Split('/')[0].Split(':', 2) is not [var handle, var wrappedKey])
            return false;

        byte[]? shareKey = null;
        if (sharedKeys.TryGetValue(handle, out var wrappedShareKey))
        {
            shareKey = Unwrap(wrappedShareKey, Crypto.KeySize, masterKey);
            if (shareKey is null)
                return false;
        }

        var isFile = Type == NodeType.File;
        FullKey = Unwrap(wrappedKey, isFile ? Crypto.FileNodeKeySize : Crypto.KeySize, shareKey ?? masterKey);
        if (FullKey is null)
            return false;

        Key = FullKey;
        if (isFile)
            (Iv, MetaMac, Key) = Crypto.GetPartsFromDecryptedKey(FullKey);
        if (shareKey is not null)
            SharedKey = isFile ? FullKey : shareKey;

        IsShareRoot = handle == Id;
        DecryptAttributes(record.SerializedAttributes, Key);
        return true;
    }

    private static byte[]? Unwrap(string wrappedKey, int expectedSize, byte[] key)
    {
        try
        {
            var bytes = wrappedKey.FromBase64();
            return bytes.Length == expectedSize ? Crypto.DecryptKey(bytes, key) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
