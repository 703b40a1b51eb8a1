using Zelqo.Web.Vaultwire.Serialization;

namespace Zelqo.Web.Vaultwire;

// Listing and changing the account's tree, and share links.
public sealed partial class Vaultwire
{
    public IEnumerable<INode> GetNodes() => ListNodes(EnsureLoggedIn());

    public AccountListing GetListing()
    {
        List<UnlistedNode> unlisted = [];
        var nodes = ListNodes(EnsureLoggedIn(), unlisted);
        return new AccountListing(nodes, unlisted);
    }

    public IEnumerable<INode> GetNodes(INode parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return ListNodes(EnsureLoggedIn()).ChildrenOf(parent);
    }

    public INode CreateFolder(string name, INode parent)
    {
        ThrowIfMissing(name);
        EnsureParent(parent);
        var session = EnsureLoggedIn();

        var key = Crypto.CreateAesKey();
        var attributes = Crypto.EncryptAttributes(new Attributes(name), key).ToBase64();
        var encryptedKey = Crypto.EncryptKey(key, session.MasterKey).ToBase64();
        var request = CreateNodeRequest.CreateFolderNodeRequest(parent, attributes, encryptedKey, key);
        return CreateNode(request, session, CancellationToken.None);
    }

    public void Delete(INode node, bool moveToTrash = true)
    {
        EnsureFileOrFolder(node);
        var session = EnsureLoggedIn();

        if (moveToTrash)
            Move(node, session.TrashNode!);
        else
            Request(new DeleteRequest(node), session);
    }

    public INode Move(INode node, INode destinationParentNode)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(destinationParentNode);
        EnsureFileOrFolder(node);
        if (destinationParentNode.Type == NodeType.File)
            throw new ArgumentException("Invalid destination parent node");
        var session = EnsureLoggedIn();

        Request(new MoveRequest(node, destinationParentNode), session);
        return ListAgain(node, session);
    }

    public INode Rename(INode node, string newName)
    {
        EnsureFileOrFolder(node);
        ThrowIfMissing(newName);
        var keys = KeysOf(node);
        var session = EnsureLoggedIn();

        var attributes = new Attributes(newName, ((Node)node).Attributes);
        Request(new RenameRequest(node, Crypto.EncryptAttributes(attributes, keys.Key!).ToBase64()), session);
        return ListAgain(node, session);
    }

    public Uri GetDownloadLink(INode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.IsFileOrFolder())
            throw new ArgumentException("Invalid node");
        var session = EnsureLoggedIn();

        var isFolder = node.Type == NodeType.Directory;
        var keys = KeysOf(isFolder ? ShareFolder(node, session) : node);
        var handle = Request(new GetDownloadLinkRequest(node), session);
        return isFolder
            ? ShareLink.ForFolder(options.BaseUri, handle, WireJson.Required(keys.SharedKey, "share key"))
            : ShareLink.ForFile(options.BaseUri, handle, keys.FullKey!);
    }

    public INodeInfo GetNodeFromLink(Uri uri)
    {
        var (session, link) = OpenLink(uri);
        return new NodeInfo(link.Id, Request<DownloadUrlResponse>(new DownloadUrlRequestFromId(link.Id), session), link.Key);
    }

    public IEnumerable<INode> GetNodesFromLink(Uri uri, CancellationToken cancellationToken = default)
    {
        var (session, link) = OpenLink(uri);
        var nodes = Request<GetNodesResponse>(new GetNodesRequest(link.Id), session, cancellationToken).DecryptNodes(link.Key);
        return new NodeListing(nodes.Select(node => new PublicNode(node, link.Id)));
    }

    private static void EnsureFileOrFolder(INode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.IsFileOrFolder())
            throw new ArgumentException("Invalid node type");
    }

    private (LoginState Session, ShareLink Link) OpenLink(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return (EnsureLoggedIn(), ShareLink.GetPartsFromUri(uri));
    }

    /// <summary>The usable nodes, each handle once; the records left out are noted in unlisted when it is given.</summary>
    private NodeListing ListNodes(LoginState session, List<UnlistedNode>? unlisted = null)
    {
        var nodes = Request<GetNodesResponse>(new GetNodesRequest(), session).DecryptNodes(session.MasterKey, unlisted);
        session.TrashNode ??= nodes.First(node => node.Type == NodeType.Trash);

        HashSet<Node> seen = [];
        List<Node> distinct = [];
        foreach (var node in nodes)
        {
            if (seen.Add(node))
                distinct.Add(node);
            else
                unlisted?.Add(new UnlistedNode(node.Id, node.ParentId, node.Type));
        }

        return new NodeListing(distinct);
    }

    private INode ListAgain(INode node, LoginState session) => ListNodes(session).First(listed => listed.Equals(node));

    private Node CreateNode(CreateNodeRequest request, LoginState session, CancellationToken cancellationToken)
    {
        var nodes = Request<GetNodesResponse>(request, session, cancellationToken).DecryptNodes(session.MasterKey);
        return WireJson.Required(nodes.FirstOrDefault(), "new node");
    }

    /// <summary>Returns the folder as it is listed afterwards, with its share key.</summary>
    private INode ShareFolder(INode folder, LoginState session)
    {
        // The caller's node may be from before the folder was first shared. Going by it would replace the share key,
        // and with that break every link that has been handed out.
        var listing = ListNodes(session);
        var current = listing.FirstOrDefault(listed => listed.Equals(folder)) ?? folder;

        Request(new ShareNodeRequest(current, session.MasterKey, listing), session);
        return ListAgain(folder, session);
    }
}
