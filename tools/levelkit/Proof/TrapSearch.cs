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
/// It sends every krog and floppy that the hero can push to each cell that it can push it to, drops what stands on base or a
/// shardlet by digging beside it, uses terminals, takes red floppies and drops them beside what they can blow up, in every order, and
/// after each deed lets the level come to rest. A rest is live when walking from shardlet to shardlet and then to the exit
/// wins from it or from a rest after it; it is dead when every rest after it has been tried and none is live.
/// </summary>
public sealed class TrapSearch : IDisposable
{
    private const int MostPushesInARow = 24;
    private const int MostTicksToSettle = 60;
    private const int CalmTicks = 2;
    private const int GreedyRetries = 2;

    private static readonly Vector2[] Sideways = [Vector2.UnitX, -Vector2.UnitX];
    private static readonly Vector2[] AllWays = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly HeadlessPlay play;
    private readonly Room room;
    private readonly Dictionary<string, Node> nodes = [];
    private readonly Node root;
    private readonly Stopwatch clock = new();
    // Each skeleton that the solution passes through, with the fewest shardlets beyond those still needed that it had there: fewer than
    // none where an enemy's burst has yet to give the rest.
    private readonly Dictionary<string, int> onTheWay = [];
    private int deedsTried;

    public TrapSearch(string levelPath)
    {
        var source = LevelSource.Parse(File.ReadAllText(levelPath));
        room = source.Room;
        play = new HeadlessPlay(LevelFile.Of(source), TextWriter.Null);
        root = new Node(Rest.Of(play, source.Level.ShardletCount, [.. source.Level.PortData]), parent: null, route: "", depth: 0);
        nodes.Add(root.Rest.Key, root);
        FollowSolution(levelPath, source.Level.ShardletCount, [.. source.Level.PortData]);
    }

    public void Dispose() => play.Dispose();

    /// <summary>What one run found.</summary>
    /// <param name="Rests">Rests reached, and of them those tried further.</param>
    /// <param name="Deeds">Deeds played in the real game.</param>
    /// <param name="Followed">
    /// Of the rests that the solution passes through, how many the search reached by its own deeds. Where it reaches few, the level asks
    /// for more than these deeds (ports that switch gravity on the way, enemies, a floppy dropped in the open), and what it calls dead
    /// may not be.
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
        while (open.TryDequeue(out var node) && nodes.Values.Count(known => known.IsTried) < mostRests && clock.Elapsed < time)
        {
            Try(node);
            foreach (var child in node.Children.Where(child => !child.IsTried))
                open.Enqueue(child);
        }

        // What is dead must be proved to the end; spend what is left on the rests that no win has been found from yet.
        // Most dead ends follow a deed that can't be undone: something fell, burst or was blown up.
        foreach (var node in nodes.Values.Where(node => node.IsTried).OrderBy(node => !node.IsLoss).ThenBy(node => node.Depth).ToList())
        {
            if (clock.Elapsed >= time)
                break;

            MarkLive();
            if (!node.IsLive)
                TryEverythingAfter(node, mostRests, time);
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
            nodes.Count, nodes.Values.Count(node => node.IsTried), nodes.Values.Count(node => node.IsLive), dead.Count, deedsTried, clock.Elapsed,
            (reached, onTheWay.Count), traps);
    }

    private void Settle(Walker walker)
    {
        var grid = play.Game.Field.Grid;
        string? last = null;
        for (var (tick, calm) = (0, 0); tick < MostTicksToSettle && calm < CalmTicks && !play.Core.IsOver; tick++)
        {
            walker.Hold(Walker.FramesPerTick);
            var blocks = grid.GetAllBlocks().OfType<Block>().Where(block => block is not Enemy).ToList();
            var now = string.Join(';', blocks.Select(block => $"{block.Pos}{block.Type}"));
            var isMoving = blocks.Any(block => block is Bomb { IsExploding: true } || (block.Tweening && block != play.Core.Player));
            calm = now == last && !isMoving ? calm + 1 : 0;
            last = now;
        }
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

    private void PassThrough(Rest rest) =>
        onTheWay[rest.Skeleton] = Math.Min(onTheWay.GetValueOrDefault(rest.Skeleton, 0), rest.Shardlets - rest.ShardletsLeft);

    private bool IsOnTheWay(Rest rest) =>
        onTheWay.TryGetValue(rest.Skeleton, out var fewest) && rest.Shardlets - rest.ShardletsLeft >= fewest;

    private static bool IsLoose(Block? block) => block is Boulder or Pickup or Bomb { Variant: Bomb.Orange };

    private static bool IsDiggable(Block? block) => block is Sand { Variant: 0 } or Pickup;

    private static bool Touches(BlockManager grid, Vector2 cell) =>
        Enumerable.Range(-1, 3).Any(dx => Enumerable.Range(-1, 3).Any(dy =>
            grid.GetBlock(cell + new Vector2(dx, dy)) is Wall { Type: BlockType.Chips } or Boulder or Bomb { Variant: not Bomb.Red } or Exit));

    private static string RouteTo(Node node)
    {
        List<string> words = [];
        for (var at = node; at.Parent is not null; at = at.Parent)
            words.Add(at.Route);

        words.Reverse();
        return string.Join("  ", words);
    }

    private string Go(Vector2 cell) => $"go:{cell.X - room.X},{cell.Y - room.Y}";

    private void Try(Node node)
    {
        if (node.IsTried)
            return;

        node.IsTried = true;
        node.Rest.LoadInto(play);
        var deeds = FindDeeds(node.Rest);
        (node.Closes, node.Collectable) = Close(node.Rest);
        foreach (var deed in deeds)
            Do(node, deed);
    }

    // Every rest that can follow, until none is left untried, a win is found, or the budget is spent.
    private void TryEverythingAfter(Node start, int mostRests, TimeSpan time)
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

            if (node.Closes || IsOnTheWay(node.Rest))
                return;

            foreach (var child in node.Children.Where(seen.Add))
                open.Push(child);
        }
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

    private List<Deed> FindDeeds(Rest rest)
    {
        var grid = play.Game.Field.Grid;
        var walker = new Walker(play);
        var reachable = walker.FindReachable(usesPorts: true).Union(walker.FindReachable(usesPorts: false)).ToHashSet();
        List<Deed> deeds = [];
        foreach (var block in grid.GetAllBlocks().OfType<Block>())
        {
            var at = block.Pos;
            if (block is Boulder or Bomb { Variant: not Bomb.Red })
            {
                var ways = block is Bomb { Variant: Bomb.Yellow } ? AllWays : Sideways;
                deeds.AddRange(ways.Where(way => reachable.Contains(at - way) && grid.IsEmpty(at + way))
                    .Select(way => new Deed(at - way, way, DeedKind.Push)));
            }

            if (IsLoose(block) && IsDiggable(grid.GetBlock(at.Down())))
            {
                deeds.AddRange(Sideways.Where(side => reachable.Contains(at.Down() + side) && !IsLoose(grid.GetBlock(at + side)))
                    .Select(side => new Deed(at.Down() + side, -side, DeedKind.Reach)));
            }

            // A red floppy is taken by stepping into it; until then no floppy can be dropped.
            if (block is Bomb { Variant: Bomb.Red })
                deeds.AddRange(AllWays.Where(way => reachable.Contains(at - way)).Select(way => new Deed(at - way, way, DeedKind.Take)));

            if (block is Computer)
                deeds.AddRange(AllWays.Where(way => reachable.Contains(at - way)).Take(1).Select(way => new Deed(at - way, way, DeedKind.Reach)));
        }

        if (rest.Floppies > 0)
            deeds.AddRange(reachable.Where(cell => Touches(grid, cell)).Select(cell => new Deed(cell, Vector2.Zero, DeedKind.Drop)));

        return deeds;
    }

    // Plays a deed from the rest of a node, and adds every rest that it comes to as a child. A push goes on one cell at a time.
    private void Do(Node node, Deed deed)
    {
        deedsTried++;
        node.Rest.LoadInto(play);
        var walker = new Walker(play);
        if (!walker.WalkTo(cell => cell == deed.Stand) && !walker.WalkTo(cell => cell == deed.Stand, usesPorts: true))
            return;

        var go = Go(deed.Stand);
        switch (deed.Kind)
        {
            case DeedKind.Reach:
                walker.Reach(deed.Way);
                Settle(walker);
                Add(node, $"{go} {Letter(deed.Way, lower: true)}");
                break;
            case DeedKind.Take:
                if (!walker.Step(deed.Way))
                    return;

                Settle(walker);
                Add(node, $"{go} {Letter(deed.Way, lower: false)}");
                break;
            case DeedKind.Drop:
                if (!walker.Drop())
                    return;

                // Away from the blast, or the hero goes with it.
                var bomb = deed.Stand;
                if (!walker.WalkTo(cell => Math.Max(Math.Abs(cell.X - bomb.X), Math.Abs(cell.Y - bomb.Y)) > 1, usesPorts: true))
                    return;

                var away = play.Core.Player.Pos;
                Settle(walker);
                Add(node, $"{go} drop {Go(away)}");
                break;
            default:
                var pushed = deed.Stand + deed.Way;
                var block = play.Game.Field.Grid.GetBlock(pushed);
                for (var count = 1; count <= MostPushesInARow && walker.Step(deed.Way); count++, pushed += deed.Way)
                {
                    Settle(walker);
                    Add(node, $"{go} {Letter(deed.Way, lower: false)}{count}");
                    if (play.Core.IsOver || play.Game.Field.Grid.GetBlock(pushed + deed.Way) != block)
                        break;
                }

                break;
        }
    }

    private void Add(Node parent, string route)
    {
        if (play.Core.IsOver)
        {
            parent.Closes |= play.Core.IsWon;
            return;
        }

        var rest = parent.Rest.After(play);
        if (!nodes.TryGetValue(rest.Key, out var child))
            nodes.Add(rest.Key, child = new Node(rest, parent, route, parent.Depth + 1));

        if (child != parent && !parent.Children.Contains(child))
            parent.Children.Add(child);
    }

    private static string Letter(Vector2 way, bool lower)
    {
        var letter = way.X > 0 ? "R" : way.X < 0 ? "L" : way.Y > 0 ? "U" : "D";
        return lower ? letter.ToLowerInvariant() : letter;
    }

    private void MarkLive()
    {
        Queue<Node> open = new(nodes.Values.Where(node => node.Closes || IsOnTheWay(node.Rest)));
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

    // Dead: tried, not live, and nothing after it left untried.
    private HashSet<Node> FindDead()
    {
        var closed = nodes.Values.Where(node => node.IsTried && !node.IsLive).ToHashSet();
        for (var changed = true; changed;)
            changed = closed.RemoveWhere(node => node.Children.Any(child => !closed.Contains(child))) > 0;

        return closed;
    }

    private enum DeedKind
    {
        Push,
        Reach,
        Take,
        Drop,
    }

    private readonly record struct Deed(Vector2 Stand, Vector2 Way, DeedKind Kind);

    private sealed class Node(Rest rest, Node? parent, string route, int depth)
    {
        public Rest Rest => rest;

        public Node? Parent => parent;

        /// <summary>The words of a route that lead here from the parent.</summary>
        public string Route => route;

        public int Depth => depth;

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
