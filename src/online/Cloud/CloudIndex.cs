using Zelqo.Web.Vaultwire;

namespace Marrowind.Online.Cloud;

/// <summary>The game's folders and files in the player's account, by their path below its root.</summary>
public sealed class CloudIndex
{
    public const string RootFolder = "Voltrane 3D";
    public const string CollectionPath = RootFolder + "/" + CollectionsFolder;
    public const string LevelPath = RootFolder + "/Levels";

    private const string CollectionsFolder = "Collections";

    // An upload makes its folder first and sends the file into it afterwards; no level package takes anywhere near this long.
    private static readonly TimeSpan UploadAllowance = TimeSpan.FromHours(1);

    // Each folder holds only the names below it, so that a deep tree costs no more than its nodes.
    private readonly Place top = new();
    private readonly OrderedDictionary<string, string> collections = [];
    private readonly List<INode> leftovers = [];

    /// <inheritdoc cref="CloudIndex(IReadOnlyCollection{INode}, IReadOnlyCollection{UnlistedNode})"/>
    internal CloudIndex(IReadOnlyCollection<INode> listing)
        : this(listing, [])
    {
    }

    /// <summary>Indexes one listing of a whole account, which must have exactly one root and form a tree below it.</summary>
    /// <param name="listing">The nodes that the client could read.</param>
    /// <param name="unlisted">The records of the same listing that it could not: they still stand in their folders.</param>
    public CloudIndex(IReadOnlyCollection<INode> listing, IReadOnlyCollection<UnlistedNode> unlisted)
    {
        RootNode = listing.Single(node => node.Type == NodeType.Root);
        IndexNodes(new Tree(listing, unlisted, RootNode));
    }

    public INode RootNode { get; }

    /// <summary>The uploaded collections: from the name that the player gave each to its cloud folder's.</summary>
    public IReadOnlyDictionary<string, string> Collections => collections;

    /// <summary>
    /// What the listing held that can go: collection folders with nothing at all in them, folders without a file that a newer one
    /// of their name replaced (each only when it is older than any upload into it could still be), and files that a newer version
    /// replaced.
    /// </summary>
    public IReadOnlyList<INode> Leftovers => leftovers;

    public static string PathOfCollection(string folder) => $"{CollectionPath}/{folder}";

    public INode? Find(string path)
    {
        var place = top;
        foreach (var name in path.Split('/'))
        {
            if (place.Find(name) is not { } below)
                return null;
            place = below;
        }

        return place.Node;
    }

    /// <summary>The folder at a path. A stray file of its name is none.</summary>
    public INode? FindFolder(string path) => Find(path) is { Type: NodeType.Directory } folder ? folder : null;

    public void Add(string path, INode node) => path.Split('/').Aggregate(top, (place, name) => place.Below(name)).Node = node;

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
        top.Find(RootFolder)?.Find(CollectionsFolder)?.Remove(folder);

        foreach (var (name, _) in collections.Where(entry => entry.Value == folder).ToList())
            collections.Remove(name);
    }

    /// <summary>Whether the listing gave the node a time. One without is never shown to be older than another.</summary>
    private static bool HasTime(INode node) => node.CreationDate != DateTime.MinValue;

    private static bool Outranks(INode node, INode held) =>
        node.Type == held.Type ? node.CreationDate > held.CreationDate : node.Type == NodeType.Directory;

    /// <summary>Walks the game's folder depth first, each folder's content in listing order.</summary>
    private void IndexNodes(Tree tree)
    {
        var pending = new Stack<Visit>(VisitsBelow(tree, RootNode, top, isRoot: true).Reverse());
        while (pending.TryPop(out var visit))
        {
            var (node, place, isCollection, _) = visit;
            if (IsLeftover(tree, visit))
            {
                leftovers.Add(node);
                continue;
            }

            // A folder that holds nothing yet is an upload on its way from another installation, with nothing to fetch.
            if (isCollection && tree.HoldsData(node))
                AddCollection(node.Name!);
            if (place.Node is not { } held || Outranks(node, held))
                place.Node = node;

            foreach (var below in VisitsBelow(tree, node, place, isRoot: false).Reverse())
                pending.Push(below);
        }
    }

    private static bool IsLeftover(Tree tree, Visit visit)
    {
        var (node, _, isCollection, isReplaced) = visit;
        if (node.Type != NodeType.Directory)
            return isReplaced && !tree.HoldsData(node);

        // A folder may be the start of an upload that another installation is making: the service's own clock tells its age.
        var canGo = tree.ShowsAll && HasTime(node) && tree.Newest - node.CreationDate.ToUniversalTime() > UploadAllowance;
        if (isCollection)
            return canGo && !tree.HoldsAnything(node);
        return isReplaced && canGo && !tree.HoldsData(node);
    }

    private static IEnumerable<Visit> VisitsBelow(Tree tree, INode parent, Place parentPlace, bool isRoot)
    {
        var visited = tree.ChildrenOf(parent).Where(node => isRoot ? node.Name == RootFolder : node.Name is not null);
        foreach (var namesakes in visited.GroupBy(node => node.Name!))
        {
            var place = parentPlace.Below(namesakes.Key);
            var nodes = namesakes.ToArray();

            // Going from the last, so that each knows the newest of its kind after it without looking at them all again.
            var isReplaced = new bool[nodes.Length];
            Dictionary<NodeType, DateTime> newest = [];
            for (var i = nodes.Length - 1; i >= 0; i--)
            {
                var (type, created) = (nodes[i].Type, nodes[i].CreationDate);
                isReplaced[i] = HasTime(nodes[i]) && newest.TryGetValue(type, out var later) && later > created;
                if (HasTime(nodes[i]) && !isReplaced[i])
                    newest[type] = created;
            }

            for (var i = 0; i < nodes.Length; i++)
            {
                var isCollection = parent.Name == CollectionsFolder && nodes[i].Type == NodeType.Directory;
                yield return new Visit(nodes[i], place, isCollection, isReplaced[i]);
            }
        }
    }

    /// <summary>A node that the walk comes to, and its place in the index.</summary>
    private readonly record struct Visit(INode Node, Place Place, bool IsCollection, bool IsReplaced);

    /// <summary>A path of the index: the node held there and the names below it.</summary>
    private sealed class Place
    {
        private Dictionary<string, Place>? below;

        public INode? Node { get; set; }

        public Place? Find(string name) => below?.GetValueOrDefault(name);

        public Place Below(string name)
        {
            below ??= new(StringComparer.Ordinal);
            if (!below.TryGetValue(name, out var place))
                below.Add(name, place = new Place());
            return place;
        }

        public void Remove(string name) => below?.Remove(name);
    }

    /// <summary>
    /// The listing as a tree below the root, in one pass of a stack of its own: a listing may be deeper than a thread's stack
    /// allows. The parent links are the service's word. Where a handle is listed twice, the first that the walk meets holds what
    /// is below it, so nothing is walked twice; and a root that lies below itself is refused, for its folders form a cycle.
    /// </summary>
    private sealed class Tree
    {
        private readonly ILookup<string?, INode> children;
        private readonly HashSet<string> holdsUnlisted;
        private readonly HashSet<INode> walked = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<string> holdsData = [];

        public Tree(IReadOnlyCollection<INode> listing, IReadOnlyCollection<UnlistedNode> unlisted, INode root)
        {
            children = listing.ToLookup(node => node.ParentId);
            holdsUnlisted = [.. unlisted.Select(record => record.ParentId).OfType<string>()];
            Newest = listing.Where(HasTime).Select(node => node.CreationDate.ToUniversalTime()).DefaultIfEmpty().Max();

            // A node whose folder the listing doesn't hold could belong in any folder, so no folder can be shown to be empty.
            HashSet<string> handles = [.. listing.Select(node => node.Id), .. unlisted.Select(record => record.Id)];
            ShowsAll = listing.Select(node => (node.Type, node.ParentId)).Concat(unlisted.Select(record => (record.Type, record.ParentId)))
                .All(place => place.Type is NodeType.Root or NodeType.Inbox or NodeType.Trash
                    || (place.ParentId is { } parent && handles.Contains(parent)));

            var (order, parents) = Walk(root);

            // Each node comes after its folder in the order of the walk, so going backwards each is done before its folder.
            for (var i = order.Count - 1; i >= 0; i--)
            {
                var node = order[i];
                if (node.Type != NodeType.Directory || HoldsData(node))
                    holdsData.Add(parents[node].Id);
            }
        }

        /// <summary>The newest creation time in the listing: the service's clock, which no wrong local clock can move.</summary>
        public DateTime Newest { get; }

        /// <summary>Whether every node of the listing stands in a folder that it holds.</summary>
        public bool ShowsAll { get; }

        public IEnumerable<INode> ChildrenOf(INode folder) => walked.Contains(folder) ? children[folder.Id] : [];

        /// <summary>Whether anything at all stands in a folder, readable or not.</summary>
        public bool HoldsAnything(INode folder) => children[folder.Id].Any() || holdsUnlisted.Contains(folder.Id);

        /// <summary>Whether a file, or anything that the client could not read, stands anywhere below a folder.</summary>
        public bool HoldsData(INode folder) => holdsData.Contains(folder.Id) || holdsUnlisted.Contains(folder.Id);

        private (List<INode> Order, Dictionary<INode, INode> Parents) Walk(INode root)
        {
            List<INode> order = [];
            Dictionary<INode, INode> parents = new(ReferenceEqualityComparer.Instance);
            HashSet<string> walkedHandles = [root.Id];
            walked.Add(root);
            var folders = new Stack<INode>([root]);
            while (folders.TryPop(out var folder))
            {
                foreach (var child in children[folder.Id])
                {
                    if (ReferenceEquals(child, root))
                        throw new FormatException("The listing's folders form a cycle");

                    if (!parents.TryAdd(child, folder))
                        continue;

                    order.Add(child);
                    if (walkedHandles.Add(child.Id))
                    {
                        walked.Add(child);
                        folders.Push(child);
                    }
                }
            }

            return (order, parents);
        }
    }
}
