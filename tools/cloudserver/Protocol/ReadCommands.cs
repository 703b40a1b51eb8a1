/*
 * Lists nodes and starts downloads for a logged-in user. Both commands look for a public folder
 * handle in the query: with one, they work on the linked folder of whichever user owns it, without
 * one, on the user's own nodes. StartDownload returns an address with a ticket, and the data is
 * fetched from there in a later request.
 */
using System.Text.Json.Nodes;

namespace Marrowind.CloudServer.Protocol;

/// <summary>Listings and downloads, for the owner or through a link.</summary>
internal sealed class ReadCommands(Store store, Transfers transfers)
{
    public JsonNode List(Command command, User user) =>
        LinkedFolder(command) is { } folder
            ? Listing.ThroughLink(folder)
            : Listing.ForOwner([.. user.TopNodes.SelectMany(top => top.SelfAndDescendants())]);

    public JsonNode StartDownload(Command command, User user)
    {
        var file = FindFile(command, user);
        RefusedException.Unless(file.Kind == NodeKind.File, ResultCode.NotFound);
        return new JsonObject
        {
            ["g"] = $"{command.Origin}/{HttpFront.DownloadPath}/{transfers.StartDownload(file.Data)}",
            ["s"] = file.Data.Length,
            ["at"] = file.Attributes,
        };
    }

    private StoredNode FindFile(Command command, User user)
    {
        // A public file handle in the command takes precedence over a folder link in the query.
        if (command.Json.ContainsKey("p"))
            return store.PublishedNode(command.Text("p"));
        if (LinkedFolder(command) is not { } folder)
            return store.OwnNode(command.Text("n"), user);

        var file = store.OwnNode(command.Text("n"), folder.Owner);
        // The link opens one folder only, so the owner's files outside it are reported as not
        // found.
        RefusedException.Unless(file.SelfAndAncestors().Contains(folder), ResultCode.NotFound);
        return file;
    }

    private StoredNode? LinkedFolder(Command command)
    {
        if (command.Query("n") is not { } publicHandle)
            return null;

        var folder = store.PublishedNode(publicHandle);
        RefusedException.Unless(folder.Kind == NodeKind.Folder, ResultCode.NotFound);
        return folder;
    }
}
