using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Levelkit.Playing;
using Marrowind.Levelkit.Routes;

namespace Marrowind.Levelkit.Proof;

/// <summary>
/// What the hero can do from a rest that can't be undone, and playing it in the real game until the level has come to rest again.
/// </summary>
internal sealed class Deeds(HeadlessPlay play, Room room)
{
    private const int MostPushesInARow = 24;
    private const int MostTicksToSettle = 60;
    private const int CalmTicks = 2;

    private static readonly Vector2[] Sideways = [Vector2.UnitX, -Vector2.UnitX];
    private static readonly Vector2[] AllWays = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    /// <summary>Whether the hero can take the cell in place, so that it stays open.</summary>
    public static bool IsDiggable(Block? block) => block is Sand { Variant: 0 } or Pickup;

    /// <summary>
    /// Whether a deed only takes a cell or falls. Those are many, so the search lets a route hold only one, besides those that the
    /// solution makes too.
    /// </summary>
    public static bool IsSlip(Deed deed) => deed.Kind is DeedKind.Open or DeedKind.Fall;

    /// <summary>Every deed that the hero can walk to, from the rest that is loaded.</summary>
    public List<Deed> Find(Rest rest)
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
                deeds.AddRange(AllWays.Where(way => reachable.Contains(at - way)).Select(way => new Deed(at - way, way, DeedKind.Step)));

            if (block is Computer)
                deeds.AddRange(AllWays.Where(way => reachable.Contains(at - way)).Take(1).Select(way => new Deed(at - way, way, DeedKind.Reach)));

            // A port may lead where the hero can't come back from, or switch gravity.
            if (block is Port port)
            {
                deeds.AddRange(AllWays.Where(way => port.Passes(way) && reachable.Contains(at - way) && grid.IsEmpty(at + way))
                    .Select(way => new Deed(at - way, way, DeedKind.Step)));
            }

            if (IsDiggable(block) && MayMatter(block))
            {
                deeds.AddRange(AllWays.Where(way => reachable.Contains(at - way))
                    .Select(way => new Deed(at - way, way, DeedKind.Open)));
            }
        }

        // Under gravity a step into a pit is a fall that may have no way back.
        if (rest.Gravity)
        {
            deeds.AddRange(reachable.SelectMany(cell => Sideways.Where(side => grid.IsEmpty(cell + side) && grid.IsEmpty((cell + side).Down()))
                .Select(side => new Deed(cell, side, DeedKind.Fall))));
        }

        if (rest.Floppies > 0)
            deeds.AddRange(reachable.Where(cell => Touches(grid, cell)).Select(cell => new Deed(cell, Vector2.Zero, DeedKind.Drop)));

        return deeds;

        // A cell that is taken in place only matters where it holds something up: under gravity the hero, on a floor, at the end of a
        // climb or as the first rung above where it stands firm, and otherwise a krog or floppy that can be pushed along the row above
        // it to over it.
        bool MayMatter(Block block)
        {
            var (at, hero) = (block.Pos, play.Core.Player.Pos);
            bool IsOpen(Vector2 cell) => grid.IsEmpty(cell) || cell == hero;
            if (rest.Gravity)
            {
                var foot = at.Down();
                return IsOpen(at.Up()) || IsOpen(foot) ||
                    (reachable.Contains(foot) && grid.GetBlock(foot.Down()) is { } below && below != play.Core.Player && !IsDiggable(below));
            }

            return Sideways.Any(side =>
            {
                var cell = at.Up();
                while (IsOpen(cell))
                    cell += side;

                return grid.GetBlock(cell) is Boulder or Bomb { Variant: not Bomb.Red };
            });
        }
    }

    /// <summary>
    /// Plays a deed from the rest that is loaded. Each rest that it comes to is handed on with the words of a route that lead there
    /// and the cell that the deed itself opened, if any; a push goes on one cell at a time.
    /// </summary>
    public void Do(Deed deed, Action<string, Vector2?> arrive)
    {
        var walker = new Walker(play);
        if (!walker.WalkTo(cell => cell == deed.Stand) && !walker.WalkTo(cell => cell == deed.Stand, usesPorts: true))
            return;

        var go = Go(deed.Stand);
        switch (deed.Kind)
        {
            case DeedKind.Reach:
                walker.Reach(deed.Way);
                Settle(walker);
                arrive($"{go} {Letter(deed.Way, lower: true)}", null);
                break;
            case DeedKind.Open:
                // Where the walk there took the cell already, the walk was the deed, and it is tried as the one from the other side.
                var opened = deed.Stand + deed.Way;
                if (!IsDiggable(play.Game.Field.Grid.GetBlock(opened)))
                    return;

                walker.Reach(deed.Way);
                if (IsDiggable(play.Game.Field.Grid.GetBlock(opened)))
                    return;

                Settle(walker);
                arrive($"{go} {Letter(deed.Way, lower: true)}", opened);
                break;
            case DeedKind.Step or DeedKind.Fall:
                if (!walker.Step(deed.Way))
                    return;

                Settle(walker);
                arrive($"{go} {Letter(deed.Way, lower: false)}", null);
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
                arrive($"{go} drop {Go(away)}", null);
                break;
            default:
                var pushed = deed.Stand + deed.Way;
                var block = play.Game.Field.Grid.GetBlock(pushed);
                for (var count = 1; count <= MostPushesInARow && walker.Step(deed.Way); count++, pushed += deed.Way)
                {
                    Settle(walker);
                    arrive($"{go} {Letter(deed.Way, lower: false)}{count}", null);
                    if (play.Core.IsOver || play.Game.Field.Grid.GetBlock(pushed + deed.Way) != block)
                        break;
                }

                break;
        }
    }

    private static bool IsLoose(Block? block) => block is Boulder or Pickup or Bomb { Variant: Bomb.Orange };

    private static bool Touches(BlockManager grid, Vector2 cell) =>
        Enumerable.Range(-1, 3).Any(dx => Enumerable.Range(-1, 3).Any(dy =>
            grid.GetBlock(cell + new Vector2(dx, dy)) is Wall { Type: BlockType.Chips } or Boulder or Bomb { Variant: not Bomb.Red } or Exit));

    private static string Letter(Vector2 way, bool lower)
    {
        var letter = way.X > 0 ? "R" : way.X < 0 ? "L" : way.Y > 0 ? "U" : "D";
        return lower ? letter.ToLowerInvariant() : letter;
    }

    private string Go(Vector2 cell) => $"go:{cell.X - room.X},{cell.Y - room.Y}";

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
}

internal enum DeedKind
{
    /// <summary>Push a krog or floppy on, a cell at a time.</summary>
    Push,

    /// <summary>Act in place: dig under something loose, or use a terminal.</summary>
    Reach,

    /// <summary>Take base or a shardlet in place, so that its cell stays open.</summary>
    Open,

    /// <summary>One step: into a red floppy, or through a port.</summary>
    Step,

    /// <summary>Under gravity, a step into a pit.</summary>
    Fall,

    /// <summary>Drop a red floppy and walk away from it.</summary>
    Drop,
}

/// <summary>A deed, done from the cell where the hero stands, that way.</summary>
internal readonly record struct Deed(Vector2 Stand, Vector2 Way, DeedKind Kind);
