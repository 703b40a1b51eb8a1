using System.Diagnostics;
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Levelkit.Playing;
using Marrowind.Levelkit.Routes;

namespace Marrowind.Levelkit.Proof;

/// <summary>
/// Looks for silent dead ends: rests from which a level can't be won any more, although the hero lives and can walk on.
/// It plays every deed of <see cref="Deeds"/> from every rest, in every order, and after each deed lets the level come to rest. A
/// rest is live when walking from shardlet to shardlet and then to the exit wins from it, when it can still become a rest that the
/// solution passes through, or when a rest after it is live; it is dead when every rest after it has been tried and none is live.
/// </summary>
public sealed class TrapSearch : IDisposable
{
    private const int GreedyRetries = 2;

    private readonly HeadlessPlay play;
    private readonly Deeds deeds;
    private readonly Dictionary<string, Node> nodes = [];
    private readonly Node root;
    private readonly Stopwatch clock = new();

    // The rests that the solution passes through, by skeleton.
    private readonly Dictionary<string, List<Rest>> onTheWay = [];
    private int deedsTried;
    private int triedCount;

    public TrapSearch(string levelPath)
    {
        var source = LevelSource.Parse(File.ReadAllText(levelPath));
        play = new HeadlessPlay(LevelFile.Of(source), TextWriter.Null);
        deeds = new Deeds(play, source.Room);
        root = new Node(Rest.Of(play, source.Level.ShardletCount, [.. source.Level.PortData]), parent: null, route: "", depth: 0, opened: []);
        nodes.Add(root.Rest.Key, root);
        FollowSolution(levelPath, source.Level.ShardletCount, [.. source.Level.PortData]);
    }

    public void Dispose() => play.Dispose();

    /// <summary>What one run found.</summary>
    /// <param name="Rests">Rests reached, and of them those tried further.</param>
    /// <param name="Deeds">Deeds played in the real game.</param>
    /// <param name="Followed">
    /// Of the skeletons of the rests that the solution passes through, how many the search reached by its own deeds. Where it reaches
    /// few, the level asks for more than these deeds (enemies, a floppy dropped in the open, two slips), and what it calls dead may not be.
    /// </param>
    /// <param name="Traps">The first dead rest on each way that leads to one: the route there, and what can still be collected.</param>
    public sealed record Findings(
        int Rests, int Tried, int Live, int Dead, int Deeds, TimeSpan Time, (int Reached, int Of) Followed, IReadOnlyList<Trap> Traps);

    /// <summary>A dead end, reached by a route in levelkit's words.</summary>
    /// <param name="IsFirst">Whether the rest before the last deed is known to be live, so that the last deed is the one that loses.</param>
    public sealed record Trap(string Route, bool IsFirst, int Collectable, int ShardletsLeft);

    /// <summary>Tries at most that many rests, and stops trying more once the time is up; the last rest tried is finished first.</summary>
    public Findings Run(int mostRests, TimeSpan time)
    {
        clock.Restart();
        Queue<Node> open = new([root]);
        while (open.TryDequeue(out var node) && triedCount < mostRests && clock.Elapsed < time)
        {
            Try(node);
            foreach (var child in node.Children.Where(child => !child.IsTried))
                open.Enqueue(child);
        }

        // What is dead must be proved to the end; spend what is left on the rests that no win has been found from yet.
        // Most dead ends follow a deed that can't be undone: something fell, burst or was blown up, or the hero slipped.
        MarkLive();
        var first = nodes.Values.Where(node => node.IsTried).OrderBy(node => !node.IsLoss && !node.HasSlipped).ThenBy(node => node.Depth);
        foreach (var node in first.ToList())
        {
            if (clock.Elapsed >= time)
                break;

            if (!node.IsLive && TryEverythingAfter(node, mostRests, time))
                MarkLive();
        }

        MarkLive();
        var dead = FindDead();
        var traps = dead.Where(node => node.Parent is { } parent && !dead.Contains(parent))
            .OrderBy(node => !node.Parent!.IsLive)
            .ThenBy(node => node.Depth)
            .Select(node => new Trap(RouteTo(node), node.Parent!.IsLive, node.Collectable, node.Rest.ShardletsLeft))
            .ToList();
        var reached = nodes.Values.Select(node => node.Rest.Skeleton).Where(onTheWay.ContainsKey).Distinct().Count();
        return new Findings(
            nodes.Count, triedCount, nodes.Values.Count(node => node.IsLive), dead.Count, deedsTried, clock.Elapsed,
            (reached, onTheWay.Count), traps);
    }

    // Every rest that the solution passes through is live, and so is one that can still become it by digging and collecting.
    private void FollowSolution(string levelPath, int shardletsNeeded, IReadOnlyList<GravityPortData> ports)
    {
        var solution = Script.Read(Path.ChangeExtension(levelPath, LevelProof.SolutionExtension));
        var walker = new Walker(play);
        PassThrough(root.Rest);
        string? last = null;
        foreach (var line in solution.Lines)
        {
            for (var frames = line.Frames; frames > 0 && !play.Core.IsOver; frames -= Walker.FramesPerTick)
            {
                walker.Hold(Math.Min(frames, Walker.FramesPerTick), [.. line.Actions]);
                var rest = Rest.Of(play, shardletsNeeded, ports);
                if (rest.Key == last && !play.Game.Field.Grid.GetAllBlocks().Any(block => block is Bomb { IsExploding: true }))
                    PassThrough(rest);
                last = rest.Key;
            }
        }
    }

    private void PassThrough(Rest rest)
    {
        var passed = onTheWay.TryGetValue(rest.Skeleton, out var list) ? list : onTheWay[rest.Skeleton] = [];
        if (!passed.Exists(known => known.Key == rest.Key))
            passed.Add(rest);
    }

    // A rest on the solution's way that this one can still become, with at least as many shardlets to spare as the solution had there
    // (fewer than none where an enemy's burst has yet to give the rest).
    private bool IsOnTheWay(Node node) =>
        node.IsOnTheWay ??= onTheWay.TryGetValue(node.Rest.Skeleton, out var passed) && passed.Exists(rest => node.Rest.CanBecome(rest, node.Opened));

    private bool IsOpenOnTheWay(Rest rest, Vector2 cell) =>
        onTheWay.TryGetValue(rest.Skeleton, out var passed) && passed.Exists(known => known.SymbolAt(cell) == LevelLegend.Empty);

    private static string RouteTo(Node node)
    {
        List<string> words = [];
        for (var at = node; at.Parent is not null; at = at.Parent)
            words.Add(at.Route);

        words.Reverse();
        return string.Join("  ", words);
    }

    private void Try(Node node)
    {
        if (node.IsTried)
            return;

        node.IsTried = true;
        triedCount++;
        node.Rest.LoadInto(play);
        var found = deeds.Find(node.Rest);
        (node.Closes, node.Collectable) = Close(node.Rest);
        foreach (var deed in found)
        {
            // A slip that the solution makes too, at the same skeleton, is no slip.
            var slips = Deeds.IsSlip(deed) && !(deed.Kind == DeedKind.Open && IsOpenOnTheWay(node.Rest, deed.Stand + deed.Way));
            if (slips && node.HasSlipped)
                continue;

            deedsTried++;
            node.Rest.LoadInto(play);
            deeds.Do(deed, (route, opened) => Add(node, route, opened, slips));
        }
    }

    // Every rest that can follow, until none is left untried, a win is found, or the budget is spent. It answers whether it tried any.
    private bool TryEverythingAfter(Node start, int mostRests, TimeSpan time)
    {
        HashSet<Node> seen = [start];
        Stack<Node> open = new([start]);
        var budget = mostRests;
        while (open.TryPop(out var node) && budget > 0 && clock.Elapsed < time)
        {
            if (!node.IsTried)
            {
                Try(node);
                budget--;
            }

            if (node.Closes || IsOnTheWay(node))
                break;

            foreach (var child in node.Children.Where(child => !child.IsSlip && seen.Add(child)))
                open.Push(child);
        }

        return budget < mostRests;
    }

    // Walk from shardlet to shardlet and then to the exit, as the greedy player does; it answers whether that won, and how many it took.
    private (bool Won, int Collected) Close(Rest rest)
    {
        var (walker, grid) = (new Walker(play), play.Game.Field.Grid);
        for (var failures = 0; failures <= GreedyRetries && !walker.IsOver;)
        {
            var goal = play.Core.ShardletsCollected < rest.ShardletsLeft ? BlockType.Shardlet : BlockType.Exit;
            if (walker.WalkTo(cell => grid.IsType(cell, goal), usesPorts: true) || walker.WalkTo(cell => grid.IsType(cell, goal)))
                continue;

            failures++;
            walker.Hold(5 * Walker.FramesPerTick);
        }

        return (play.Core.IsWon, play.Core.ShardletsCollected);
    }

    private void Add(Node parent, string route, Vector2? opened, bool slips)
    {
        if (play.Core.IsOver)
        {
            parent.Closes |= play.Core.IsWon;
            return;
        }

        var rest = parent.Rest.After(play);
        if (!nodes.TryGetValue(rest.Key, out var child))
        {
            child = new Node(rest, parent, route, parent.Depth + 1, opened is { } cell ? [.. parent.Opened, cell] : parent.Opened)
            {
                IsSlip = slips,
                HasSlipped = parent.HasSlipped || slips,
            };
            nodes.Add(rest.Key, child);
        }

        if (child != parent && !parent.Children.Contains(child))
            parent.Children.Add(child);
    }

    private void MarkLive()
    {
        Queue<Node> open = new(nodes.Values.Where(node => node.Closes || IsOnTheWay(node)));
        foreach (var node in open)
            node.IsLive = true;

        Dictionary<Node, List<Node>> parents = [];
        foreach (var node in nodes.Values)
        {
            foreach (var child in node.Children)
                (parents.TryGetValue(child, out var list) ? list : parents[child] = []).Add(node);
        }

        while (open.TryDequeue(out var node))
        {
            foreach (var parent in parents.GetValueOrDefault(node, []).Where(parent => !parent.IsLive))
            {
                parent.IsLive = true;
                open.Enqueue(parent);
            }
        }
    }

    // Dead: tried, not live, and nothing after it left untried but slips. Slips are tried where they may lose; to prove a rest dead
    // as well they would be far too many, so a slip that would have saved it and hasn't been found live is missed.
    private HashSet<Node> FindDead()
    {
        var closed = nodes.Values.Where(node => node.IsTried && !node.IsLive).ToHashSet();
        for (var changed = true; changed;)
            changed = closed.RemoveWhere(node => node.Children.Any(child => !child.IsSlip && !closed.Contains(child))) > 0;

        return closed;
    }

    private sealed class Node(Rest rest, Node? parent, string route, int depth, IReadOnlyList<Vector2> opened)
    {
        public Rest Rest => rest;

        public Node? Parent => parent;

        /// <summary>The words of a route that lead here from the parent.</summary>
        public string Route => route;

        public int Depth => depth;

        /// <summary>The cells that deeds on the way here took in place and left open.</summary>
        public IReadOnlyList<Vector2> Opened => opened;

        public bool? IsOnTheWay { get; set; }

        /// <summary>Whether the deed that led here was a slip (<see cref="Deeds.IsSlip"/>).</summary>
        public bool IsSlip { get; init; }

        /// <summary>Whether a slip led here, so that no other may follow.</summary>
        public bool HasSlipped { get; init; }

        public List<Node> Children { get; } = [];

        public bool IsTried { get; set; }

        /// <summary>The greedy walk wins from here, or a deed does at once.</summary>
        public bool Closes { get; set; }

        public int Collectable { get; set; }

        /// <summary>Whether fewer things stand in the field than before the deed that led here.</summary>
        public bool IsLoss { get; } = parent is not null && rest.Solids < parent.Rest.Solids;

        public bool IsLive { get; set; }
    }
}
