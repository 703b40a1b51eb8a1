/*
 * Builds the "p" command that adds one node under a parent. Both factories lead to the one private
 * constructor, which fills the node entry and, when the parent has a share key, a share block as
 * well. The node's key comes in two forms: already encrypted for the node entry, and plain for the
 * share block, where ShareDataConverter wraps it during serialization.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Makes a folder, or a file out of uploaded data.</summary>
internal sealed class CreateNodeRequest : RequestBase
{
    /// <summary>
    /// A folder has no upload to supply a completion handle, so this fixed one takes its place.
    /// </summary>
    private const string FolderCompletionHandle = "xxxxxxxx";

    private CreateNodeRequest(INode parentNode, NodeType type, string attributes, string encryptedKey, byte[] key, string completionHandle)
        : base("p")
    {
        ParentId = parentNode.Id;
        Nodes = [new CreateNodeRequestData(completionHandle, type, attributes, encryptedKey)];

        if (parentNode is not INodeCrypto parentKeys)
            throw new ArgumentException("parentNode node must implement INodeCrypto");

        // Those who hold the folder's link can only read what is also encrypted under its share key.
        if (parentKeys.SharedKey is { } shareKey)
        {
            Share = new ShareData(parentNode.Id);
            // The new node has no id yet, so the completion handle ties this key to the entry in
            // Nodes; both must carry the same value.
            Share.AddItem(completionHandle, key, shareKey);
        }
    }

    [JsonPropertyName("t")]
    public string ParentId { get; }

    [JsonPropertyName("n")]
    public CreateNodeRequestData[] Nodes { get; }

    [JsonPropertyName("cr")]
    public ShareData? Share { get; }

    public static CreateNodeRequest CreateFileNodeRequest(
        INode parentNode, string attributes, string encryptedKey, byte[] fileKey, string completionHandle) =>
        new(parentNode, NodeType.File, attributes, encryptedKey, fileKey, completionHandle);

    public static CreateNodeRequest CreateFolderNodeRequest(INode parentNode, string attributes, string encryptedKey, byte[] key) =>
        new(parentNode, NodeType.Directory, attributes, encryptedKey, key, FolderCompletionHandle);

    internal sealed record CreateNodeRequestData(
        [property: JsonPropertyName("h")] string CompletionHandle,
        [property: JsonPropertyName("t")] NodeType Type,
        [property: JsonPropertyName("a")] string Attributes,
        [property: JsonPropertyName("k")] string Key);
}
