using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Statistics;
using Marrowind.Game.Loading;
using Marrowind.Levelkit.Playing;
using Marrowind.Levelkit.Proof;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Campaign;

public sealed class CampaignTests
{
    private const int LastLevelThatGreedMayWin = 4;

    // Behind the menu a new player sees replays; only those of the levels that teach the blocks give no puzzle away.
    private const int TeachingLevels = 4;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "levels");

    private static readonly string[] Sources = [.. Directory.GetFiles(Folder, "*" + LevelSource.Extension).Order(StringComparer.Ordinal)];

    public static TheoryData<string> Levels => [.. Sources.Select(path => Path.GetFileName(path))];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_is_won_with_three_diamonds_by_its_solution_and_not_by_greed(string file)
    {
        var path = Path.Combine(Folder, file);
        var proof = new LevelProof(path);

        Assert.Empty(proof.FindFaults());
        var mayBeWonByGreed = Array.IndexOf(Sources, path) < LastLevelThatGreedMayWin;
        Assert.False(!mayBeWonByGreed && proof.GreedWins(), "Greed wins it.");
        Assert.False(!mayBeWonByGreed && proof.PushingGreedWins(), "Greed that pushes wins it.");
    }

    [Fact]
    public void From_a_first_launch_to_the_congratulations_it_unlocks_every_skin()
    {
        using var game = new TestGame().Launch();
        var (loader, keys) = (game.Game.Loader, new ScriptPlayer(game.Host));
        game.Press(Key.Enter).Wait(seconds: 0.5f).Press(Key.Enter);

        foreach (var (index, path) in Sources.Index())
        {
            game.WaitUntil(() => loader is { IsBusy: false, Current.IsReplay: false } && game.Game.Interface.Fader.IsClear);
            Assert.Equal(index, loader.Current.LevelIndex);
            keys.Play(Script.Read(Path.ChangeExtension(path, LevelProof.SolutionExtension)));
            keys.Play(new ScriptLine(1));
            Assert.True(game.Game.Field.Core!.IsWon, $"{path} wasn't won.");
            game.WaitUntil(() => game.Screen.Selected == "CONTINUE").Press(Key.Enter);
        }

        game.Frames().Screen.ShouldShow("Congratulations! You have beaten Marrowind 3D!");
        var data = game.Restart().Launch().Game.Data;
        Assert.Equal(30, data.Scores.GetCompletedLevelCount(Categories.Main, LoadRequest.Campaign, EDataPath.Resources));
        Assert.All(data.Main.TileSets, skin => Assert.True(skin.IsUnlocked));
        Assert.All(
            data.Statistics.Achievements.Where(achievement => achievement.Statistic != Statistic.EditorLevelsPlayed),
            achievement => Assert.Equal(achievement.RequiredValue <= Sources.Length, achievement.Completed));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Behind_the_menu_every_built_in_replay_reaches_its_exit_before_any_repeats(int framesPerSecond)
    {
        using var game = new TestGame();
        game.Host.FramesPerSecond = framesPerSecond;
        var files = game.Game.Data.Files;
        var paths = files.GetReplayPaths(EDataPath.Resources, Categories.Main)!;
        var teaching = Sources[..TeachingLevels].Select(path => LevelSource.Parse(File.ReadAllText(path)).Level.Name).ToList();
        Assert.All(paths, path => Assert.Contains(files.LoadReplay(EDataPath.Resources, path)!.Level, teaching));

        // A replay is known by the way its hero went, so two of one level count apart, and one that comes again shows.
        Dictionary<string, (string Level, bool IsWon)> replays = [];
        game.Launch();
        for (var i = 0; i < paths.Count; i++)
        {
            var core = game.WaitUntil(() => game.Game.Field.Core is { IsOver: false, Player.IsActive: true }).Game.Field.Core!;
            List<Vector2> cells = [];
            game.WaitUntil(() => Follow(core.Player.Pos) && core.Node.IsDestroyed, seconds: 120);
            var route = $"{core.Level.Level}: {string.Join(' ', cells)}";
            Assert.True(replays.TryAdd(route, (core.Level.Level, core.IsWon)), $"A replay came again, or took another's way: {route}");

            bool Follow(Vector2 cell)
            {
                if (cells is not [.., var last] || last != cell)
                    cells.Add(cell);
                return true;
            }
        }

        Assert.Empty(replays.Values.Where(replay => !replay.IsWon).Select(replay => replay.Level));
        Assert.InRange(paths.Count, 6, Sources.Length);
    }
}
