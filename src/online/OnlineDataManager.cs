using Marrowind.Data;
using Marrowind.Data.Storage;
using Marrowind.Online.Cloud;
using Marrowind.Online.Dialogs;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Online;

/// <summary>
/// The game's one gateway to the cloud storage service: logins, the index of the player's account, uploads and downloads. It is
/// called on the frame loop and answers there; the network is only ever waited for on workers.
/// </summary>
public sealed partial class OnlineDataManager(
    CloudConnection cloud, SavedLogin savedLogin, OnlineDialogs dialogs, FileHelper files, Main main, Workers workers,
    Scheduler scheduler, Lifetime life, ILogger log)
{
    public const string NotConnectedMessage = "Not connected to the internet";

    private CloudIndex? index;
    private Task<CloudIndex>? indexing;

    /// <summary>Raised when the login state, the saved login or the list of uploaded collections has changed.</summary>
    public Signal Changed { get; } = new();

    public CloudSettings Settings => cloud.Settings;

    public bool HasInternet => cloud.HasInternet;

    public LoginState State { get; private set; }

    /// <summary>Whether the index of this account login has arrived. Uploads need it.</summary>
    public bool NodesLoaded => index is not null;

    /// <summary>Whether the index is on its way.</summary>
    public bool IsIndexing => indexing is not null;

    /// <summary>Whether any index has arrived in this run.</summary>
    public bool OnlineCollectionsLoaded { get; private set; }

    /// <inheritdoc cref="CloudIndex.Collections"/>
    public IReadOnlyDictionary<string, string> OnlineCollections => index?.Collections ?? new Dictionary<string, string>();

    /// <summary>Whether there is a network. When there is none, the player is told.</summary>
    public bool RequireInternet()
    {
        if (HasInternet)
            return true;

        dialogs.Tell(NotConnectedMessage);
        return false;
    }

    private async Task TryObtainNodes()
    {
        var task = indexing = IndexNodesTask();
        await ((Task)task).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);

        // After a log-out it is the index of an account that the player has left.
        if (task != indexing)
            return;

        indexing = null;
        if (task.Exception is { } error)
        {
            log.LogWarning("The account could not be listed: {Reason}", error.GetBaseException().Message);
            Announce("Your uploads could not be listed. Log in again to share.");
            return;
        }

        (index, OnlineCollectionsLoaded) = (task.Result, true);
        foreach (var leftover in index.Leftovers)
            workers.Start(() => CleanUp(leftover));

        Changed.Raise();
    }

    private Task<CloudIndex> IndexNodesTask() => cloud.Call(client =>
    {
        var listing = client.GetListing();
        return new CloudIndex(listing.Nodes, listing.Unlisted);
    });

    private async Task CleanUp(INode leftover)
    {
        if (await RemoveNodeTask(leftover))
            log.LogInformation("Cleaned up {What}", leftover.Type == NodeType.File ? "older duplicate node" : "empty folder");
    }

    /// <summary>Deletes a node for good, not to the trash.</summary>
    private Task<bool> RemoveNodeTask(INode node) => Attempt("A deletion", cloud.Call(client => client.Delete(node, moveToTrash: false)));

    /// <summary>Whether a call succeeded. The reason for a failure goes to the log.</summary>
    private async Task<bool> Attempt(string what, Task call)
    {
        try
        {
            await call;
            return true;
        }
        catch (CloudException error)
        {
            log.LogWarning("{What} failed: {Reason}", what, error.Message);
            return false;
        }
    }

    private void Announce(string text) => dialogs.Announce(Settings.ServiceName, text);
}
