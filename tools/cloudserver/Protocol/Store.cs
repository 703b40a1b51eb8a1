/*
 * Keeps the whole state of the service in memory, in dictionaries by handle, email or session id.
 * The command classes look up nodes through it, and its lookups end in a RefusedException instead
 * of null, so callers need no checks of their own. HttpFront holds Gate around each command or
 * transfer; the methods here do not lock.
 */
using System.Buffers.Text;
using System.Security.Cryptography;

namespace Marrowind.CloudServer.Protocol;

/// <summary>All users, sessions and nodes. Whoever touches any of it holds <see cref="Gate"/>.</summary>
internal sealed class Store
{
    public const int NodeHandleSize = 6;
    public const int UserHandleSize = 8;

    /// <summary>
    /// Ignores case, so an email finds its user however it is typed.
    /// </summary>
    private readonly Dictionary<string, User> users = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Session> sessions = [];
    private readonly Dictionary<string, StoredNode> nodes = [];
    private readonly Dictionary<string, StoredNode> published = [];

    public Lock Gate { get; } = new();

    public static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// Unpadded Base64: 6 bytes give a handle of 8 characters, 8 bytes one of 11.
    /// </summary>
    public static string NewHandle(int size) => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(size));

    /// <summary>Without credentials the user is anonymous, and logs in by handle.</summary>
    public User AddUser(string wrappedMasterKey, Credentials? credentials)
    {
        var user = new User(wrappedMasterKey, credentials);
        // Add throws on an email already in use, before any of the new user's nodes are
        // registered.
        users.Add(credentials?.Email ?? user.Handle, user);
        foreach (var top in user.TopNodes)
            nodes.Add(top.Handle, top);
        return user;
    }

    public User FindUser(string emailOrHandle) => users.GetValueOrDefault(emailOrHandle) ?? throw new RefusedException(ResultCode.NotFound);

    public Session AddSession(User user, string client)
    {
        var session = new Session(user, client);
        sessions.Add(session.Id, session);
        user.Sessions.Add(session);
        return session;
    }

    public Session OpenSession(string? id)
    {
        // Missing, unknown and closed ids are refused alike. A closed session stays in the
        // dictionary, so IsOpen has to be checked.
        if (sessions.GetValueOrDefault(id ?? "") is not { IsOpen: true } session)
            throw new RefusedException(ResultCode.BadSession);

        session.LastSeenTime = Now;
        return session;
    }

    public StoredNode AddNode(StoredNode parent, NodeKind kind, string attributes, string wrappedKey, byte[] data)
    {
        // The owner comes from the parent, so a tree never mixes owners.
        var node = new StoredNode(parent.Owner, kind) { Attributes = attributes, WrappedKey = wrappedKey, Data = data };
        node.MoveTo(parent);
        nodes.Add(node.Handle, node);
        return node;
    }

    public void Remove(StoredNode node)
    {
        // Detaching the top node takes the whole branch out of the tree; the loop then drops the
        // handles of everything in it, public ones included, so that no link outlives its node.
        node.MoveTo(null);
        foreach (var removed in node.SelfAndDescendants())
        {
            nodes.Remove(removed.Handle);
            published.Remove(removed.PublicHandle ?? "");
        }
    }

    public StoredNode OwnNode(string handle, User user)
    {
        var node = nodes.GetValueOrDefault(handle) ?? throw new RefusedException(ResultCode.NotFound);
        RefusedException.Unless(node.Owner == user, ResultCode.AccessDenied);
        return node;
    }

    public StoredNode OwnFileOrFolder(string handle, User user)
    {
        var node = OwnNode(handle, user);
        // A node without a parent is the top of a tree and may not be deleted, moved, shared or
        // changed.
        RefusedException.Unless(node.Parent is not null, ResultCode.AccessDenied);
        return node;
    }

    /// <summary>Returns the node's public handle, the same one every time.</summary>
    public string Publish(StoredNode node)
    {
        // The handle is made on the first call and kept on the node, so repeating the command does
        // not break an earlier link.
        node.PublicHandle ??= NewHandle(NodeHandleSize);
        published[node.PublicHandle] = node;
        return node.PublicHandle;
    }

    public StoredNode PublishedNode(string publicHandle) =>
        published.GetValueOrDefault(publicHandle) ?? throw new RefusedException(ResultCode.NotFound);
}
