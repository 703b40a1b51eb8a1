/*
 * Carries out uploads, creation, deletion, moves and attribute changes in a user's tree. A new
 * file takes two commands: StartUpload returns an address for the data, and Create later collects
 * the finished upload by the handle in its record. Nodes are looked up through the Store, which
 * refuses those of other users.
 */
using System.Text.Json.Nodes;

namespace Marrowind.CloudServer.Protocol;

/// <summary>The commands that change an account's tree.</summary>
internal sealed class NodeCommands(Store store, Transfers transfers)
{
    public JsonNode StartUpload(Command command)
    {
        var size = Command.Number(command.Json["s"]);
        RefusedException.Unless(size >= 0, ResultCode.BadArguments);
        return new JsonObject { ["p"] = $"{command.Origin}/{HttpFront.UploadPath}/{transfers.StartUpload(size)}" };
    }

    public JsonNode Create(Command command, User user)
    {
        var parent = Container(command.Text("t"), user);
        // Takes exactly one record; an empty or longer array is refused.
        if (command.Json["n"] is not (JsonArray and [JsonObject record]))
            throw new RefusedException(ResultCode.BadArguments);

        var kind = (NodeKind)Command.Number(record["t"]);
        var (handle, attributes, key) = (Command.Text(record["h"]), Command.Text(record["a"]), Command.Text(record["k"]));
        var keySize = kind == NodeKind.File ? FileCrypto.NodeKeySize : NodeCrypto.KeySize;
        // The pattern covers both kinds before the "and" applies, so a file needs a 32-byte key
        // and a folder a 16-byte one.
        RefusedException.Unless(kind is NodeKind.File or NodeKind.Folder && NodeCrypto.HasSize(key, keySize), ResultCode.BadArguments);

        var shareKeys = ShareKeys.Parse(command.Json["cr"]);
        // The folder named in "cr" may lie inside a share, so the nearest share at or above it
        // supplies the entry under which the key is kept.
        var share = shareKeys is null ? null : store.OwnNode(shareKeys.Folder, user).SharesAtOrAbove().FirstOrDefault();
        var node = store.AddNode(parent, kind, attributes, key, kind == NodeKind.File ? transfers.TakeUpload(handle) : []);
        // "cr" names the node by the handle the client sent, since the stored node gets its own
        // handle only on creation.
        if (share is not null && shareKeys!.ByNode.TryGetValue(handle, out var sharedKey))
            node.KeysUnderShares[share.WrappedShareKey!] = sharedKey;

        return Listing.ForOwner([node]);
    }

    public JsonNode Delete(Command command, User user)
    {
        store.Remove(store.OwnFileOrFolder(command.Text("n"), user));
        return 0;
    }

    public JsonNode Move(Command command, User user)
    {
        var node = store.OwnFileOrFolder(command.Text("n"), user);
        var destination = Container(command.Text("t"), user);
        // Moving A into its own child B is refused, as A is among B's ancestors; otherwise the two
        // would form a loop that SelfAndAncestors never leaves.
        RefusedException.Unless(!destination.SelfAndAncestors().Contains(node), ResultCode.CircularLinkage);
        node.MoveTo(destination);
        return 0;
    }

    public JsonNode SetAttributes(Command command, User user)
    {
        store.OwnFileOrFolder(command.Text("n"), user).Attributes = command.Text("attr");
        return 0;
    }

    private StoredNode Container(string handle, User user)
    {
        var node = store.OwnNode(handle, user);
        RefusedException.Unless(node.Kind != NodeKind.File, ResultCode.BadArguments);
        return node;
    }
}
