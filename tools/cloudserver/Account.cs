using System.Security.Cryptography;
using Marrowind.CloudServer.Protocol;

namespace Marrowind.CloudServer;

/// <summary>
/// Looks into an account, and fills it, behind the client's back. Unlike the real service, the stand-in knows the master key.
/// Paths start below the drive's root and are joined by slashes: "Levels/first.level".
/// </summary>
public sealed class Account
{
    private readonly Store store;
    private readonly User user;
    private readonly Credentials credentials;

    internal Account(Store store, User user)
    {
        this.store = store;
        this.user = user;
        credentials = user.Credentials!;
    }

    public string Email => credentials.Email;

    public string Password => credentials.Password;

    public byte[] MasterKey => credentials.MasterKey;

    /// <summary>The drive's files and folders, each folder before its content.</summary>
    public IReadOnlyList<StoredItem> Items => Describe(user.Root);

    /// <summary>The paths of <see cref="Items"/>.</summary>
    public IReadOnlyList<string> Paths => [.. Items.Select(item => item.Path)];

    /// <summary>What lies in the trash, with paths that start there.</summary>
    public IReadOnlyList<StoredItem> Trash => Describe(user.Trash);

    /// <summary>The number of logins that have not been logged out.</summary>
    public int OpenSessions => Locked(() => user.Sessions.Count(session => session.IsOpen));

    /// <summary>A file's plain content. Fails when the stored data does not match the checksum in its key.</summary>
    public byte[] ReadFile(string path) => Locked(() =>
    {
        var file = Find(path);
        return FileCrypto.Decrypt(file.Data, KeyOf(file));
    });

    /// <summary>Adds a folder and those above it, where they are missing.</summary>
    public void AddFolder(string path) => Locked(() => EnsureFolder(path.Split('/')));

    /// <summary>Adds a file and the folders above it. It only shows through the links of folders that are shared afterwards.</summary>
    public void AddFile(string path, byte[] content) => Locked(() =>
    {
        var names = path.Split('/');
        var (data, key) = FileCrypto.Encrypt(content);
        return Add(EnsureFolder(names[..^1]), NodeKind.File, names[^1], key, data);
    });

    /// <summary>Makes a file or folder look as if it had been made that long ago.</summary>
    public void Backdate(string path, TimeSpan age) => Locked(() => Find(path).CreationTime -= (long)age.TotalSeconds);

    /// <summary>Deletes a file or folder for good, which ends its links too.</summary>
    public void Delete(string path)
    {
        lock (store.Gate)
            store.Remove(Find(path));
    }

    private T Locked<T>(Func<T> action)
    {
        lock (store.Gate)
            return action();
    }

    private List<StoredItem> Describe(StoredNode top) => Locked(() => Describe(top, prefix: "").ToList());

    private IEnumerable<StoredItem> Describe(StoredNode folder, string prefix) =>
        folder.Children.SelectMany(node =>
        {
            var path = prefix + NameOf(node);
            var item = new StoredItem(path, node.Handle, node.Kind == NodeKind.Folder, node.Data.Length, node.PublicHandle is not null);
            return Describe(node, path + "/").Prepend(item);
        });

    private StoredNode Find(string path) =>
        path.Split('/').Aggregate(user.Root, (folder, name) => ChildNamed(folder, name) ?? throw new FileNotFoundException(null, path));

    private StoredNode EnsureFolder(string[] names) =>
        names.Aggregate(user.Root, (folder, name) => ChildNamed(folder, name) ?? AddFolder(folder, name));

    private StoredNode AddFolder(StoredNode parent, string name) =>
        Add(parent, NodeKind.Folder, name, RandomNumberGenerator.GetBytes(NodeCrypto.KeySize), data: []);

    private StoredNode? ChildNamed(StoredNode folder, string name) => folder.Children.Find(child => NameOf(child) == name);

    private StoredNode Add(StoredNode parent, NodeKind kind, string name, byte[] key, byte[] data) =>
        store.AddNode(parent, kind, NodeCrypto.EncryptName(name, key), NodeCrypto.Wrap(key, MasterKey), data);

    private byte[] KeyOf(StoredNode node) => NodeCrypto.Unwrap(node.WrappedKey, MasterKey);

    private string NameOf(StoredNode node) => NodeCrypto.DecryptName(node.Attributes, KeyOf(node));
}
