using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Shares a folder, for reading, with anyone who has its link.</summary>
internal sealed class ShareNodeRequest : RequestBase
{
    private const int ReadOnly = 0;
    private const string AnyoneWithTheLink = "EXP";

    public ShareNodeRequest(INode node, byte[] masterKey, IEnumerable<INode> nodes)
        : base("s2")
    {
        var shareKey = ((INodeCrypto)node).SharedKey;
        if (shareKey is null)
        {
            shareKey = Crypto.CreateAesKey();
            Share = new ShareData(node.Id);
            foreach (var shared in GetRecursiveChildren(nodes, node).Prepend(node))
                Share.AddItem(shared.Id, ((INodeCrypto)shared).FullKey!, shareKey);
        }

        Id = node.Id;
        SharedKey = Crypto.EncryptKey(shareKey, masterKey).ToBase64();
        HandleAuth = Crypto.EncryptKey((node.Id + node.Id).ToBytes(), masterKey).ToBase64();
    }

    [JsonPropertyName("n")]
    public string Id { get; }

    /// <summary>Proves that whoever shares the folder holds the master key.</summary>
    [JsonPropertyName("ha")]
    public string HandleAuth { get; }

    [JsonPropertyName("s")]
    public Recipient[] Options { get; } = [new(ReadOnly, AnyoneWithTheLink)];

    /// <summary>Absent when the folder already has a share key.</summary>
    [JsonPropertyName("cr")]
    public ShareData? Share { get; }

    [JsonPropertyName("ok")]
    public string SharedKey { get; }

    /// <summary>The files and folders below <paramref name="parent"/>, in the order of the listing.</summary>
    public static IEnumerable<INode> GetRecursiveChildren(IEnumerable<INode> nodes, INode parent)
    {
        var listing = NodeListing.Of(nodes);
        var below = listing.DescendantsOf(parent).Select(node => node.Id).ToHashSet();
        return listing.Where(node => below.Contains(node.Id));
    }

    internal sealed record Recipient([property: JsonPropertyName("r")] int Access, [property: JsonPropertyName("u")] string User);
}
