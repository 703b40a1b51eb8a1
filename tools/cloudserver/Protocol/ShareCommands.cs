/*
 * Shares folders and hands out public handles. A folder needs two commands in order, Share to
 * store its share key and then Link to publish it, while a file needs Link alone.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Marrowind.CloudServer.Protocol;

/// <summary>The commands that open a file or folder to others.</summary>
internal sealed class ShareCommands(Store store)
{
    public JsonNode Share(Command command, User user)
    {
        var folder = store.OwnFileOrFolder(command.Text("n"), user);
        var wrappedShareKey = command.Text("ok");
        var isWellFormed = folder.Kind == NodeKind.Folder
            && NodeCrypto.HasSize(wrappedShareKey, NodeCrypto.KeySize)
            && command.Json["s"] is JsonArray and [JsonObject recipient]
            && Command.Text(recipient["u"]) == "EXP";
        RefusedException.Unless(isWellFormed, ResultCode.BadArguments);

        if (user.Credentials is { } credentials)
        {
            // The proof can be computed only where the plain master key is known, that is, with
            // Credentials. A handle has 8 characters, so two fill one 16-byte block.
            var proof = NodeCrypto.Wrap(Encoding.UTF8.GetBytes(folder.Handle + folder.Handle), credentials.MasterKey);
            RefusedException.Unless(command.Text("ha") == proof, ResultCode.AccessDenied);
        }

        // A handle that is refused here ends the command before the folder counts as shared.
        foreach (var (handle, key) in ShareKeys.Parse(command.Json["cr"])?.ByNode ?? [])
            store.OwnNode(handle, user).KeysUnderShares[wrappedShareKey] = key;

        folder.WrappedShareKey = wrappedShareKey;
        return new JsonObject();
    }

    public JsonNode Link(Command command, User user)
    {
        var node = store.OwnFileOrFolder(command.Text("n"), user);
        RefusedException.Unless(node.Kind == NodeKind.File || node.WrappedShareKey is not null, ResultCode.AccessDenied);
        return store.Publish(node);
    }
}
