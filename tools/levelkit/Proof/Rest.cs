using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Storage;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Levelkit.Playing;

namespace Marrowind.Levelkit.Proof;

/// <summary>A level in play once everything in it has come to rest: enough to start it again from there, as a level of its own.</summary>
internal sealed class Rest
{
    private readonly char[] field;
    private readonly IReadOnlyList<GravityPortData> ports;
    private readonly (Vector2 Cell, int Rotation)[] enemies;

    private Rest(HeadlessPlay play, int shardletsLeft, IReadOnlyList<GravityPortData> ports)
    {
        var (grid, core) = (play.Game.Field.Grid, play.Core);
        field = new char[LevelGrid.Width * LevelGrid.Height];
        List<(Vector2, int)> found = [];
        for (var y = 0; y < LevelGrid.Height; y++)
        {
            for (var x = 0; x < LevelGrid.Width; x++)
            {
                var block = grid.GetBlock(x, y);
                field[y * LevelGrid.Width + x] = block is null || block == core.Player
                    ? LevelLegend.Empty
                    : LevelLegend.SymbolOf(block.Type, block.Variant);
                if (block is Enemy enemy)
                    found.Add((enemy.Pos, enemy.GetRotation()));
            }
        }

        (this.ports, enemies) = (ports, [.. found]);
        (ShardletsLeft, Floppies, Gravity, EnemiesFrozen) = (shardletsLeft, core.FloppyCount, core.IsGravityEnabled, core.EnemiesFrozen);

        // Without gravity the hero walks freely through the empty cells around it, which changes nothing, so any of them will do.
        Hero = Gravity ? core.Player.Pos : FirstEmptyCellAround(core.Player.Pos);

        // Enemies never stop, so where they happen to be would make every rest a new one.
        var calm = field.Select(symbol => symbol is 'X' or 'S' ? LevelLegend.Empty : symbol).ToArray();
        Key = $"{new string(calm)}|{Hero}|{ShardletsLeft}|{Floppies}|{Gravity}|{EnemiesFrozen}";

        // Base can always be dug and a shardlet collected on the way, so a rest that has more of them can become one with fewer.
        var bare = calm.Select(symbol => symbol is ':' or '*' ? LevelLegend.Empty : symbol);
        Skeleton = $"{string.Concat(bare)}|{Gravity}";
        Shardlets = field.Count(symbol => symbol == '*');
        Solids = Skeleton.Count(symbol => symbol != LevelLegend.Empty);
    }

    /// <summary>How many cells of the skeleton are taken.</summary>
    public int Solids { get; }

    /// <summary>The rest without its base, its shardlets and the hero: what the hero can't undo by walking, digging and collecting.</summary>
    public string Skeleton { get; }

    /// <summary>How many shardlets lie in the field.</summary>
    public int Shardlets { get; }

    /// <summary>What tells two rests apart.</summary>
    public string Key { get; }

    public Vector2 Hero { get; }

    public int ShardletsLeft { get; }

    public int Floppies { get; }

    public bool Gravity { get; }

    public bool EnemiesFrozen { get; }

    /// <summary>How a level in play stands now; the caller knows that nothing moves any more.</summary>
    public static Rest Of(HeadlessPlay play, int shardletsNeeded, IReadOnlyList<GravityPortData> ports) =>
        new(play, Math.Max(shardletsNeeded - play.Core.ShardletsCollected, 0), ports);

    /// <summary>A rest counted from a rest that was loaded as a level of its own.</summary>
    public Rest After(HeadlessPlay play) => new(play, Math.Max(ShardletsLeft - play.Core.ShardletsCollected, 0), ports);

    public char SymbolAt(Vector2 cell) => field[(int)cell.Y * LevelGrid.Width + (int)cell.X];

    /// <summary>
    /// Whether this rest can still become the other by digging and collecting alone: the same skeleton, at least as many shardlets to
    /// spare, every cell that was opened on purpose open there too, and under gravity a way for the hero through the cells open there.
    /// </summary>
    public bool CanBecome(Rest other, IEnumerable<Vector2> opened) =>
        Skeleton == other.Skeleton && Shardlets - ShardletsLeft >= other.Shardlets - other.ShardletsLeft &&
        opened.All(cell => other.SymbolAt(cell) == LevelLegend.Empty) && (!Gravity || CanWalk(Hero, other.Hero, other));

    // The heavy hero's ways through the cells that are open in the other rest: sideways and then down as far as it falls, down by
    // digging or falling, and up only by digging base; a plain port passes it on.
    private bool CanWalk(Vector2 from, Vector2 to, Rest other)
    {
        HashSet<Vector2> seen = [from];
        Queue<Vector2> open = new([from]);
        while (open.TryDequeue(out var cell))
        {
            if (cell == to)
                return true;

            foreach (var step in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
            {
                if (Landing(cell, step) is { } next && seen.Add(next))
                    open.Enqueue(next);
            }
        }

        return false;

        bool IsOpen(Vector2 cell) =>
            LevelGrid.Contains((int)cell.X, (int)cell.Y) && (cell == to || other.SymbolAt(cell) == LevelLegend.Empty);

        Vector2? Landing(Vector2 cell, Vector2 step)
        {
            var next = cell + step;
            if (!LevelGrid.Contains((int)next.X, (int)next.Y))
                return null;

            var symbol = SymbolAt(next);
            if (LevelLegend.BlockOf(symbol) is (BlockType.Ports or BlockType.MultiPorts, var variant) && Passes(symbol, variant, step))
                next += step;
            else if (step.Y > 0 && symbol != ':')
                return null;

            if (!IsOpen(next))
                return null;

            while (step.Y <= 0 && next != to && next.Y > 0 && SymbolAt(next.Down()) == LevelLegend.Empty)
                next = next.Down();

            return next;
        }
    }

    private static bool Passes(char symbol, int variant, Vector2 step) => LevelLegend.BlockOf(symbol)?.Type == BlockType.MultiPorts
        ? variant switch { 0 => step.X == 0, 1 => step.Y == 0, _ => true }
        : step == ((ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitY])[variant];

    /// <summary>Loads this rest in a game, and starts the clock and the grid.</summary>
    public void LoadInto(HeadlessPlay play)
    {
        // With no shardlet left to find, the exit opens at once, as it would have on the last one.
        var level = new Level { ShardletCount = ShardletsLeft, Gravity = Gravity, PortData = [.. ports] };
        for (var index = 0; index < field.Length; index++)
        {
            if (field[index] != LevelLegend.Empty && LevelLegend.BlockOf(field[index]) is var (type, variant))
                level.SetBlock(index % LevelGrid.Width, index / LevelGrid.Width, type, variant);
        }

        level.SetBlock((int)Hero.X, (int)Hero.Y, BlockType.Player, 0);
        play.Load(new LevelFile(FileHelper.LevelBytes(level), Room.WholeField));
        var core = play.Core;
        core.SetFloppyCount(Floppies);
        core.FreezeEnemies(EnemiesFrozen);
        foreach (var (cell, rotation) in enemies)
            (play.Game.Field.Grid.GetBlock(cell) as Enemy)?.SetRotation(rotation);

        core.StartGame();
    }

    private Vector2 FirstEmptyCellAround(Vector2 start)
    {
        HashSet<Vector2> seen = [start];
        Queue<Vector2> open = new([start]);
        var first = start;
        while (open.TryDequeue(out var cell))
        {
            if (cell.Y < first.Y || (cell.Y == first.Y && cell.X < first.X))
                first = cell;

            foreach (var next in (ReadOnlySpan<Vector2>)[cell.Up(), cell.Down(), cell + Vector2.UnitX, cell - Vector2.UnitX])
            {
                if (LevelGrid.Contains((int)next.X, (int)next.Y) && SymbolAt(next) == LevelLegend.Empty && seen.Add(next))
                    open.Enqueue(next);
            }
        }

        return first;
    }
}
