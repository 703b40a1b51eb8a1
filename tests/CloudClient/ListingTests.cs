/*
 * Feeds hand-made node records to a logged-in client and checks which nodes come out, under which
 * names and parents. Folder, File and With build the JSON records, Client wraps them in a single
 * scripted answer behind a trash node, and List returns the parsed nodes without that trash node.
 * The default parent "root" has no record of its own, so these listings are incomplete by design.
 * The later tests walk the parsed parent links for sizes and children.
 */
using System.Text.Json.Nodes;
using Zelqo.Web.Vaultwire;
using Zelqo.Web.Vaultwire.Serialization;

namespace Marrowind.Tests.CloudClient;

/// <summary>Listings that are odd, damaged or hostile.</summary>
public sealed class ListingTests
{
    private static readonly byte[] FolderKey = Sample.Bytes(16);

    [Fact]
    public void Nodes_without_a_usable_key_and_repeats_are_left_out()
    {
        // In turn: no key, an empty one, one without the colon that parts owner from key, one that
        // is not Base64, and one of 256 bytes.
        string?[] badKeys = [null, "", "no-colon", "me:*not Base64*", "me:" + new byte[256].ToBase64()];
        var broken = badKeys.Select((key, i) => With(Folder($"bad{i}"), "k", key));

        // The record named "other" carries the id "first" again; the earlier record wins, so
        // neither it nor the null entry appears.
        var nodes = List([Folder("first"), .. broken, null, With(Folder("other"), "h", "first"), Folder("last")]);

        Assert.Equal(["first", "last"], nodes.Select(node => node.Name));
    }

    [Fact]
    public void The_full_listing_tells_where_each_record_that_it_leaves_out_stood()
    {
        var listing = Client([Folder("kept"), With(Folder("keyless", "kept"), "k", null), With(Folder("again", "elsewhere"), "h", "kept")])
            .GetListing();

        Assert.Equal(["trash", "kept"], listing.Nodes.Select(node => node.Id));
        // The repeat is reported with its own parent, "elsewhere", and not with that of the listed
        // node whose id it shares.
        Assert.Equal([new("keyless", "kept", NodeType.Directory), new UnlistedNode("kept", "elsewhere", NodeType.Directory)], listing.Unlisted);
    }

    [Theory]
    [InlineData("h")]
    [InlineData("p")]
    public void A_key_that_a_node_lacks_leaves_its_field_empty_and_the_listing_whole(string missing)
    {
        var record = Folder("folder");
        record.AsObject().Remove(missing);

        var nodes = List([record, Folder("next")]);

        Assert.Equal(["folder", "next"], nodes.Select(node => node.Name));
        Assert.Equal((missing == "h" ? "" : "folder", missing == "p" ? null : "root"), (nodes[0].Id, nodes[0].ParentId));
    }

    [Theory]
    [InlineData("MEGAnot JSON")]
    [InlineData("MEGAnull")]
    [InlineData("""MEGA{"n":"short fingerprint","c":"AAAA"}""")]
    [InlineData("""MEGA{"n":"date out of range","c":"AAAAAAAAAAAAAAAAAAAAAAj/////////fw=="}""")]
    [InlineData(null)]
    public void A_node_with_unreadable_attributes_is_listed_under_a_placeholder(string? text)
    {
        // 96 bytes are six whole AES blocks, enough for the longest text here; the null case gives
        // 5 bytes, which is not even one block.
        var block = text is null ? new byte[5] : Crypto.EncryptAes(text.ToBytes().CopySubArray(96), FolderKey);

        var node = Assert.Single(List([With(Folder("folder"), "a", block.ToBase64())]));

        Assert.StartsWith("Attribute deserialization failed: ", node.Name);
    }

    [Fact]
    public void A_share_key_that_a_folder_brings_opens_the_nodes_after_it()
    {
        var shareKey = Crypto.CreateAesKey();
        // The folder key is wrapped with the share key under the id "top", and the "me" entry
        // beside it is unusable, so the nodes open only by way of the share key.
        var underShare = $"top:{Crypto.EncryptKey(FolderKey, shareKey).ToBase64()}/me:ignored";
        var top = With(With(Folder("top"), "k", underShare), "sk", Crypto.EncryptKey(shareKey, ScriptedWeb.MasterKey).ToBase64());

        // The child has no "sk" of its own: it relies on the key that the record before it
        // brought, so the order matters.
        var nodes = List([top, With(Folder("child", "top"), "k", underShare)]);

        Assert.Equal(["top", "child"], nodes.Select(node => node.Name));
        Assert.All(nodes, node => Assert.Equal(shareKey, ((INodeCrypto)node).SharedKey));
    }

    [Fact]
    public void Parent_links_that_form_a_cycle_are_walked_once()
    {
        var nodes = List([Folder("a", "b"), Folder("b", "a"), File("in b", "b", 5), Folder("self", "self"), File("orphan", "gone", 7)]);

        // From "a" the walk goes to "b" and its 5-byte file, then meets "a" again and stops; the
        // 7-byte orphan is not reached.
        Assert.Equal(5, nodes[0].GetFolderSize(nodes));
        Assert.Equal(["b", "in b"], ShareNodeRequest.GetRecursiveChildren(nodes, nodes[0]).Select(node => node.Id));
        Assert.Empty(ShareNodeRequest.GetRecursiveChildren(nodes, nodes[3]));
    }

    [Fact]
    public void A_very_deep_tree_does_not_overflow_the_stack()
    {
        const int Depth = 20_000;
        var folder = Folder("folder");
        // With changes its record in place and a JsonNode can have only one parent, so each link
        // needs its own clone. Folder i lies in folder i - 1.
        var chain = Enumerable.Range(0, Depth).Select(i => With(With(folder.DeepClone(), "h", $"{i}"), "p", $"{i - 1}"));

        var nodes = List([.. chain, File("file", $"{Depth - 1}", 9)]);

        Assert.Equal(9, nodes[0].GetFolderSize(nodes));
    }

    private static List<INode> List(JsonNode?[] records) => [.. Client(records).GetNodes().Skip(1)];

    private static Vaultwire Client(JsonNode?[] records)
    {
        var answer = new JsonObject { ["f"] = new JsonArray([new JsonObject { ["h"] = "trash", ["t"] = 4 }, .. records]) };
        return new ScriptedWeb($"[{answer.ToJsonString()}]").LoggedInClient();
    }

    private static JsonObject Folder(string id, string parent = "root") => new()
    {
        ["h"] = id,
        ["p"] = parent,
        ["t"] = 1,
        ["k"] = "me:" + Crypto.EncryptKey(FolderKey, ScriptedWeb.MasterKey).ToBase64(),
        ["a"] = Crypto.EncryptAttributes(new Attributes(id), FolderKey).ToBase64(),
    };

    /// <summary>
    /// There are no attributes here, so tests tell files apart by id and not by name.
    /// </summary>
    private static JsonObject File(string id, string parent, int size) =>
        new() { ["h"] = id, ["p"] = parent, ["t"] = 0, ["s"] = size, ["k"] = "me:" + new byte[32].ToBase64() };

    /// <summary>
    /// Changes the given record and returns it, so that calls can be nested; a null value stays in
    /// the JSON as null instead of removing the key.
    /// </summary>
    private static JsonNode With(JsonNode record, string key, string? value)
    {
        record[key] = value;
        return record;
    }
}
