using Marrowind.CloudServer;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Tests.CloudClient;

public sealed class NodeTests : StandInTest
{
    [Fact]
    public async Task Nodes_are_made_moved_renamed_and_deleted()
    {
        // The client hands dates back in local time, and DateTime equality ignores the kind, so a
        // UTC value would fail in other time zones.
        var date = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
        var levels = await Client.CreateFolderAsync("Levels", Root);
        var easy = await Client.CreateFolderAsync("Easy", levels);
        var file = Client.Upload(new MemoryStream(new byte[7]), "draft", Root, date, Cancellation);
        Upload("notes", levels, size: 5);

        var moved = await Client.MoveAsync(file, easy);
        var renamed = await Client.RenameAsync(moved, "Höhle \"№1\"");

        // Renaming starts from the node that the move returned, and must keep both its new parent
        // and its date.
        Assert.Equal((easy.Id, date), (renamed.ParentId, renamed.ModificationDate));
        Assert.Equal(["Levels", "Levels/Easy", "Levels/Easy/Höhle \"№1\"", "Levels/notes"], Ada.Paths);
        Assert.Equal(["Easy", "notes"], (await Client.GetNodesAsync(levels)).Select(node => node.Name));
        // The 7-byte file in the subfolder and the 5-byte notes make 12, so the size covers nested
        // folders.
        Assert.Equal(12, await levels.GetFolderSizeAsync(Client));
        // This refusal comes from the service as an ApiException, unlike the argument checks in
        // the next test.
        AssertRefused(ApiResultCode.CircularLinkage, () => Client.Move(levels, easy));

        await Client.DeleteAsync(easy, moveToTrash: true);
        await Client.DeleteAsync(levels, moveToTrash: false);

        Assert.Empty(Ada.Paths);
        // The trash holds the folder and the file inside it; the second deletion bypasses the
        // trash.
        Assert.Equal(2, Ada.Trash.Count);
        AssertRefused(ApiResultCode.ResourceNotExists, () => Client.Delete(levels, moveToTrash: false));
    }

    [Fact]
    public void Wrong_arguments_are_refused_before_anything_is_sent()
    {
        // Uploaded before the requests are counted, since the set-up itself talks to the service.
        var file = Upload("file", Root);
        var requests = Cloud.Requests.Count;
        (Action Call, string Message)[] cases =
        [
            (() => Client.CreateFolder("", Root), "'name'"),
            (() => Client.CreateFolder("folder", file), "Invalid parent node"),
            (() => Upload("other", file), "Invalid parent node"),
            (() => Client.Delete(Root, moveToTrash: false), "Invalid node type"),
            (() => Client.Move(file, file), "Invalid destination parent node"),
            (() => Client.Rename(file, ""), "'newName'"),
            (() => Client.GetDownloadLink(Root), "Invalid node"),
            (() => Client.Download(Root, Cancellation), "Invalid node"),
            (() => Client.DownloadFile(file, "", Cancellation), "'outputFile'"),
        ];

        // ThrowsAny also accepts types derived from ArgumentException; the quoted fragments are
        // parameter names.
        Assert.All(cases, entry => Assert.Contains(entry.Message, Assert.ThrowsAny<ArgumentException>(entry.Call).Message));
        Assert.Equal(requests, Cloud.Requests.Count);
    }

    [Fact]
    public async Task A_folder_link_shows_a_stranger_what_was_there_and_what_is_added_later()
    {
        Ada.AddFile("Shared/Inner/before", [1, 2, 3]);
        Ada.AddFile("Private/diary", [4]);
        var link = await Client.GetDownloadLinkAsync(Named("Shared"));
        // Added by the client after the link was made, so the stranger can read these nodes only
        // if new content in a shared folder is opened by the link's key too.
        Upload("after", Client.CreateFolder("Newer", Named("Inner")));
        var stranger = Stranger();

        var nodes = (await stranger.GetNodesFromLinkAsync(link)).ToList();

        // 22 Base64 characters carry a 16-byte key; the 8 before them are the id.
        Assert.Matches(@"^https://mega\.nz/#F![\w-]{8}![\w-]{22}$", link.AbsoluteUri);
        Assert.Equal(["Shared", "Inner", "before", "Newer", "after"], nodes.Select(node => node.Name));
        // The shared folder takes the place of the root and loses its parent, because the stranger
        // cannot see what lies above it.
        Assert.Equal((NodeType.Root, null), (nodes[0].Type, nodes[0].ParentId));
        Assert.Equal((NodeType.Directory, nodes[0].Id), (nodes[1].Type, nodes[1].ParentId));
        Assert.Equal([1, 2, 3], stranger.Download(nodes[2], Cancellation).ReadAndClose());
        Assert.Equal(Sample.Bytes(100), stranger.Download(nodes[4], Cancellation).ReadAndClose());
        // The node comes from the owner's listing; holding it does not let a stranger fetch a file
        // outside the share.
        AssertRefused(ApiResultCode.AccessDenied, () => stranger.Download(Named("diary"), Cancellation));

        Ada.Delete("Shared");
        AssertRefused(ApiResultCode.ResourceNotExists, () => stranger.GetNodesFromLink(link));
    }

    [Fact]
    public void Sharing_a_folder_again_keeps_its_link_even_through_an_old_node()
    {
        var fromBeforeSharing = Client.CreateFolder("Shared", Root);
        var link = Client.GetDownloadLink(fromBeforeSharing);

        // The node object still describes the folder as it was before sharing, yet asking again
        // must not make a new share key, which would change the link.
        Assert.Equal(link.AbsoluteUri, Client.GetDownloadLink(fromBeforeSharing).AbsoluteUri);
        Assert.Equal("Shared", Assert.Single(Stranger().GetNodesFromLink(link, Cancellation)).Name);
    }

    [Fact]
    public async Task Commands_of_one_client_take_turns()
    {
        var held = Cloud.Inject(Traffic.Command("p"), Fault.Hold, times: 1);
        var first = Client.CreateFolderAsync("first", Root);
        await held.Reached;

        var second = Client.CreateFolderAsync("second", Root);
        // Another client finishes its commands while the first is held, so turns are taken per
        // client and not across all of them.
        Stranger().GetNodes();
        held.Dispose();
        await Task.WhenAll(first, second);

        Assert.Equal(["first", "second"], Ada.Paths);
    }

    [Theory]
    [InlineData("f")]
    [InlineData("g")]
    public async Task A_request_that_the_service_holds_ends_as_cancelled_when_its_caller_gives_up(string command)
    {
        var folder = Client.CreateFolder("Shared", Root);
        var file = Upload("file", folder);
        var link = Client.GetDownloadLink(folder);

        // Without the cancellation reaching it, the wait would end only by running out of time.
        var stranger = NewClient(new WebClient(responseTimeout: 3_000));
        stranger.LoginAnonymous();
        using var held = Cloud.Inject(Traffic.Command(command), Fault.Hold);
        using var giveUp = new CancellationTokenSource();
        // Both calls are synchronous and would block the test, so they run on the pool while the
        // test cancels them.
        var request = command == "f"
            ? Task.Run(() => stranger.GetNodesFromLink(link, giveUp.Token).ToList(), Cancellation)
            : Task.Run(() => stranger.DownloadFile(file, Path.Combine(Folder, "file"), giveUp.Token), Cancellation);
        // Cancelling earlier could stop the call before it sends anything, and the wait on the
        // service would go untested.
        await held.Reached.WaitAsync(Cancellation);
        await giveUp.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => request);
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public async Task A_command_that_waits_for_its_turn_behind_one_that_the_service_holds_ends_as_cancelled_when_its_caller_gives_up()
    {
        var folder = Client.CreateFolder("Shared", Root);
        var file = Upload("file", folder);
        var (link, fileLink) = (Client.GetDownloadLink(folder), Client.GetDownloadLink(file));

        // The client sends one command at a time; the first keeps the turn for as long as the service holds it.
        var stranger = NewClient(new WebClient(responseTimeout: 60_000));
        stranger.LoginAnonymous();
        var held = Cloud.Inject(Traffic.Command("g"), Fault.Hold);
        var first = Task.Run(() => stranger.DownloadFile(fileLink, Path.Combine(Folder, "file"), Cancellation), Cancellation);
        await held.Reached.WaitAsync(Cancellation);
        using var giveUp = new CancellationTokenSource();
        // This sends "f", which the fault does not match, so it can be delayed only by its turn
        // within the client.
        var waiting = Task.Run(() => stranger.GetNodesFromLink(link, giveUp.Token).ToList(), Cancellation);
        await giveUp.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
        // Shows that the waiter left the queue while the other command was still stuck.
        Assert.False(first.IsCompleted, "The waiting command was given up only once the other had ended");
        held.Dispose();
        await first;
        // A further command must succeed: the cancelled waiter may not keep the turn or leave the
        // queue blocked.
        Assert.Contains(stranger.GetNodesFromLink(link, Cancellation), node => node.Name == "file");
    }

    /// <summary>
    /// Fetches a fresh listing on each call, and throws unless exactly one node has the name.
    /// </summary>
    private INode Named(string name) => Client.GetNodes().Single(node => node.Name == name);
}
