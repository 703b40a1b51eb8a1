using Zelqo.Web.Vaultwire;

namespace Marrowind.Online.Cloud;

/// <summary>The game's folders and files in the player's account, by their path below its root.</summary>
public sealed class CloudIndex
{
    public const string RootFolder = "Voltrane 3D";
    public const string CollectionPath = RootFolder + "/" + CollectionsFolder;
    public const string LevelPath = RootFolder + "/Levels";

    private const string CollectionsFolder = "Collections";

    private readonly Dictionary<string, INode> nodePaths = [];
    private readonly OrderedDictionary<string, string> collections = [];
    private readonly List<INode> leftovers = [];

    /// <summary>Indexes one listing of a whole account, which must have exactly one root and form a tree below it.</summary>
    public CloudIndex(IReadOnlyCollection<INode> listing)
    {
        RootNode = listing.Single(node => node.Type == NodeType.Root);
        var children = listing.ToLookup(node => node.ParentId);
        // Only a tree can be walked. This refuses any other before the walk begins.
        _ = Descendants(children, RootNode).Count();
        IndexNodes(children, RootNode);
    }

    public INode RootNode { get; }

    /// <summary>The uploaded collections: from the name that the player gave each to its cloud folder's.</summary>
    public IReadOnlyDictionary<string, string> Collections => collections;

    /// <summary>What the listing held that can go: collection folders without a file, and versions that a newer one replaced.</summary>
    public IReadOnlyList<INode> Leftovers => leftovers;

    public static string PathOfCollection(string folder) => $"{CollectionPath}/{folder}";

    public INode? Find(string path) => nodePaths.GetValueOrDefault(path);

    /// <summary>The folder at a path. A stray file of its name is none.</summary>
    public INode? FindFolder(string path) => Find(path) is { Type: NodeType.Directory } folder ? folder : null;

    public void Add(string path, INode node) => nodePaths[path] = node;

    /// <summary>Lists a collection by its folder name up to the first "-". A second one of that name gets a number.</summary>
    public void AddCollection(string folder)
    {
        if (collections.ContainsValue(folder))
            return;

        var name = folder.Split('-')[0] is { Length: > 0 } start ? start : folder;
        var key = name;
        for (var number = 2; !collections.TryAdd(key, folder); number++)
            key = $"{name} ({number})";
    }

    /// <summary>Forgets a collection's folder and all that is in it.</summary>
    public void RemoveCollection(string folder)
    {
        var folderPath = PathOfCollection(folder);
        foreach (var path in nodePaths.Keys.Where(path => $"{path}/".StartsWith($"{folderPath}/", StringComparison.Ordinal)).ToList())
            nodePaths.Remove(path);

        foreach (var (name, _) in collections.Where(entry => entry.Value == folder).ToList())
            collections.Remove(name);
    }

    private static bool Outranks(INode node, INode held) =>
        node.Type == held.Type ? node.CreationDate > held.CreationDate : node.Type == NodeType.Directory;

    /// <summary>
    /// Every node below a folder, by a stack of its own: a listing may be deeper than a thread's stack allows. The parent links are
    /// the service's word, and a listing in which a walk meets a node again is refused: its folders form a cycle.
    /// </summary>
    private static IEnumerable<INode> Descendants(ILookup<string?, INode> children, INode top)
    {
        HashSet<string> seen = [top.Id];
        var folders = new Stack<INode>([top]);
        while (folders.TryPop(out var folder))
        {
            foreach (var child in children[folder.Id])
            {
                if (!seen.Add(child.Id))
                    throw new FormatException("The listing's folders form a cycle");

                yield return child;
                folders.Push(child);
            }
        }
    }

    private static bool HoldsFiles(ILookup<string?, INode> children, INode folder) =>
        Descendants(children, folder).Any(node => node.Type == NodeType.File);

    /// <summary>Walks the game's folder depth first, each folder's content in listing order.</summary>
    private void IndexNodes(ILookup<string?, INode> children, INode root)
    {
        var pending = new Stack<Visit>(VisitsBelow(children, root, parentPath: null).Reverse());
        while (pending.TryPop(out var visit))
        {
            var (node, path, isCollection, isReplaced) = visit;
            if ((isCollection || isReplaced) && !HoldsFiles(children, node))
            {
                leftovers.Add(node);
                continue;
            }

            if (isCollection)
                AddCollection(node.Name!);
            if (Find(path) is not { } held || Outranks(node, held))
                Add(path, node);

            foreach (var below in VisitsBelow(children, node, path).Reverse())
                pending.Push(below);
        }
    }

    private static IEnumerable<Visit> VisitsBelow(ILookup<string?, INode> children, INode parent, string? parentPath)
    {
        var visited = children[parent.Id].Where(node => parentPath is null ? node.Name == RootFolder : node.Name is not null);
        foreach (var namesakes in visited.GroupBy(node => node.Name!))
        {
            var path = parentPath is null ? namesakes.Key : $"{parentPath}/{namesakes.Key}";
            foreach (var (place, node) in namesakes.Index())
            {
                var isCollection = parent.Name == CollectionsFolder && node.Type == NodeType.Directory;
                var isReplaced = namesakes.Skip(place + 1).Any(later => later.Type == node.Type && later.CreationDate > node.CreationDate);
                yield return new Visit(node, path, isCollection, isReplaced);
            }
        }
    }

    /// <summary>A node that the walk comes to, and what it is there.</summary>
    private readonly record struct Visit(INode Node, string Path, bool IsCollection, bool IsReplaced);
}
