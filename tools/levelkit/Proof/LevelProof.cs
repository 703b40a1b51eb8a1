using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Game.Play;
using Marrowind.Levelkit.Playing;
using Marrowind.Levelkit.Routes;

namespace Marrowind.Levelkit.Proof;

/// <summary>What a campaign level must satisfy, tried in the real game.</summary>
public sealed class LevelProof(string levelPath)
{
    public const string SolutionExtension = ".solution";

    private const int AllDiamonds = 3;
    private const int GreedyRetries = 4;
    private const int BorderCells = 2 * (LevelGrid.Width + LevelGrid.Height - 2);

    private readonly LevelSource source = LevelSource.Parse(File.ReadAllText(levelPath));

    /// <summary>The level's faults, in words; none for a sound level.</summary>
    public IEnumerable<string> FindFaults(int seeds = 4)
    {
        var level = source.Level;
        if (level.ShardletCount <= 0)
            yield return "It asks for no shardlets.";
        if (level.MidScore <= 0 || level.MaxScore <= level.MidScore)
            yield return "Its score thresholds aren't set.";
        if (Count(BlockType.Player) != 1 || Count(BlockType.Exit) != 1)
            yield return "It needs one start and one exit.";
        if (level.Blocks.Count(cell => IsOnBorder(cell.Key) && cell.Value.Type == BlockType.Wall) != BorderCells)
            yield return "The field's border isn't all wall.";

        var solution = Script.Read(Path.ChangeExtension(levelPath, SolutionExtension));
        for (var seed = 0; seed < seeds; seed++)
        {
            using var play = Start(seed);
            var digsBug = false;
            foreach (var bugged in play.Game.Field.Grid.GetAllBlocks().OfType<Sand>().Where(sand => sand.Variant == Sand.Bugged))
                bugged.Eaten += _ => digsBug = true;

            play.Player.Play(solution);
            if (digsBug)
                yield return "Its solution digs bugged base, which kills under some seed.";
            if (!play.Core.IsWon || Score.Of(play.Core).Stars != AllDiamonds)
                yield return $"Its solution doesn't earn three diamonds under seed {seed}.";
        }

        int Count(BlockType type) => level.Blocks.Values.Count(block => block.Type == type);
    }

    /// <summary>Whether walking to the nearest shardlet each time, and then to the exit, wins: through ports or around them.</summary>
    public bool GreedWins() => GreedWins(usesPorts: true) || GreedWins(usesPorts: false);

    /// <summary>Whether the same greed wins when it may also push a krog or floppy sideways out of its way.</summary>
    public bool PushingGreedWins() => GreedWins(usesPorts: true, pushes: true) || GreedWins(usesPorts: false, pushes: true);

    /// <summary>The cells of the picture that change by themselves in the first seconds, enemies aside.</summary>
    public IEnumerable<Vector2> FindUnsettledCells()
    {
        using var play = Start();
        var grid = play.Game.Field.Grid;
        var before = grid.GetAllBlocks().OfType<Block>()
            .Where(block => block.Type != BlockType.Enemies)
            .ToDictionary(block => block, block => block.Pos);

        play.Core.StartGame();
        play.Host.StepSeconds(3);
        var corner = new Vector2(source.Room.X, source.Room.Y);
        return [.. before.Where(was => grid.GetBlock(was.Value) != was.Key).Select(was => was.Value - corner)];
    }

    private static bool IsOnBorder(Vector2 cell) => cell.X is 0 or LevelGrid.Width - 1 || cell.Y is 0 or LevelGrid.Height - 1;

    private bool GreedWins(bool usesPorts, bool pushes = false)
    {
        using var play = Start();
        var (walker, grid) = (new Walker(play), play.Game.Field.Grid);
        for (var failures = 0; failures <= GreedyRetries && !walker.IsOver;)
        {
            var goal = play.Core.ShardletsCollected < source.Level.ShardletCount ? BlockType.Shardlet : BlockType.Exit;
            if (walker.WalkTo(cell => grid.IsType(cell, goal), usesPorts, pushes))
                continue;

            // Something may still be falling into reach.
            failures++;
            walker.Hold(5 * Walker.FramesPerTick);
        }

        return play.Core.IsWon;
    }

    private HeadlessPlay Start(int seed = 0) => new(LevelFile.Of(source), TextWriter.Null, seed: seed);
}
