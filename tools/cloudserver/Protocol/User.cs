/*
 * Ties an account's key and credentials to its sessions and the three top nodes that it is created
 * with.
 */
namespace Marrowind.CloudServer.Protocol;

internal sealed class User
{
    public User(string wrappedMasterKey, Credentials? credentials)
    {
        WrappedMasterKey = wrappedMasterKey;
        Credentials = credentials;
        // The nodes receive this user before TopNodes is set, so their constructor mustn't read
        // that. The inbox is exposed only through TopNodes.
        Root = new StoredNode(this, NodeKind.Root);
        Trash = new StoredNode(this, NodeKind.Trash);
        TopNodes = [Root, new StoredNode(this, NodeKind.Inbox), Trash];
    }

    public string Handle { get; } = Store.NewHandle(Store.UserHandleSize);

    public string WrappedMasterKey { get; }

    /// <summary>Absent for an anonymous user.</summary>
    public Credentials? Credentials { get; }

    public StoredNode Root { get; }

    public StoredNode Trash { get; }

    public IReadOnlyList<StoredNode> TopNodes { get; }

    public List<Session> Sessions { get; } = [];
}
