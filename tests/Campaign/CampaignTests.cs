/*
 * Plays the campaign to show that its levels can be won, that greed doesn't win the later ones and
 * that known dead ends stay cut off. The sorted level files are the shared list: a file's position
 * is its place in the campaign, and its solution lies beside it. The first test asks LevelProof
 * about one level, and the second runs the solve command on a copy. The last two drive a whole
 * game through TestGame, one by playing the solutions and one by watching the menu, and wait on
 * the game's state between levels.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Statistics;
using Marrowind.Game.Loading;
using Marrowind.Levelkit.Playing;
using Marrowind.Levelkit.Proof;
using Marrowind.Levelkit.Verbs;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Campaign;

public sealed class CampaignTests
{
    /// <summary>
    /// A count that is compared with a zero-based index: positions 0 to 3 are let off, and position
    /// 4, the fifth level, is the first that greed must not win.
    /// </summary>
    private const int LastLevelThatGreedMayWin = 4;

    // Behind the menu a new player sees replays; only those of the levels that teach the blocks give no puzzle away.
    private const int TeachingLevels = 4;

    /// <summary>
    /// The levels are looked up beside the running tests, not in the source tree, so the build has
    /// to copy them there.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "levels");

    /// <summary>
    /// The file system promises no order, so the names are sorted by character code. Their number
    /// prefixes then give the order of play, but only while they have the same number of digits:
    /// "10-" would come before "9-".
    /// </summary>
    private static readonly string[] Sources = [.. Directory.GetFiles(Folder, "*" + LevelSource.Extension).Order(StringComparer.Ordinal)];

    public static TheoryData<string> Levels => [.. Sources.Select(path => Path.GetFileName(path))];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_is_won_with_three_diamonds_by_its_solution_and_not_by_greed(string file)
    {
        var path = Path.Combine(Folder, file);
        var proof = new LevelProof(path);

        Assert.Empty(proof.FindFaults());
        // IndexOf compares strings, so the path has to be built from Folder just as in Sources. A
        // path that isn't found gives -1, which also counts as an early level.
        var mayBeWonByGreed = Array.IndexOf(Sources, path) < LastLevelThatGreedMayWin;
        // The left side decides first, so for an early level greed isn't tried.
        Assert.False(!mayBeWonByGreed && proof.GreedWins(), "Greed wins it.");
        Assert.False(!mayBeWonByGreed && proof.PushingGreedWins(), "Greed that pushes wins it.");
    }

    // Each route once led into a dead end that nothing showed: the level could no longer be won, yet the hero could walk on and
    // collect. It ends where that showed: at the exit that can't be reached, the krog that can't be pushed or the climb that can't be
    // made. On the levels as they stand, each is cut off before that, or runs on through it to its end.
    [Theory]
    [InlineData(
        "08-depth-charges.level",
        """
        D R3 U R2 D L5 W6
        R D U
        go:8,9 go:6,9 D go:5,8 L2 W8
        go:2,3 go:1,2 go:2,1 go:3,2 go:4,1
        go:2,8 go:9,8 go:9,3 go:8,2 go:8,1 go:10,2 go:10,1
        go:9,8 go:11,8 go:18,8 go:18,10 R W10
        go:8,10 go:9,11 d go:10,11 go:11,11 d
        exit
        """)]
    [InlineData(
        "24-the-light-well.level",
        """
        U4 L6 U2 L1 D1 L8 U2 R3 D2 R5 D1 R5 D1 W2 D1 R2 D4 L4 R1 U1 L8 R4 W12 R1 L7 W2 R8 D1 L2 D1 R2 D1 L2 R3 W1 R4 U19
        R8 D1 W1 R8 W3
        R W6
        L4 W2 L W6 D1 L11 U9 R6 D1 W1
        R10 until:48,15=O
        exit
        """)]
    [InlineData(
        "24-the-light-well.level",
        """
        go:28,9 L L              # into the lower-left hall by the port at 27,9
        U W2                     # half a climb spends the first rung of the way up to row 11
        go:24,11
        """)]
    [InlineData(
        "13-two-fuses.level",
        """
        L5 d R3 D2 R5            # the loose floppy pushed past the boulder's blast
        L5 U2 R3 r R8 d L3 W6    # which then lights neither fuse
        exit
        """)]
    [InlineData(
        "13-two-fuses.level",
        """
        go:8,8 R go:9,10 r       # the loose floppy pushed one cell, into the boulder's shaft, and the boulder dropped on it
        until:18,1=.             # the fuse lined with chips still burns
        """)]
    [InlineData(
        "15-the-keep.level",
        """
        D R2 L D3 W3 D2 L5 U8    # out of the box by the left ladder while the far krog still stands
        until:9,10=O             # with the middle krog in front
        R R7                     # which jams against the far one
        """)]
    [InlineData(
        "24-the-light-well.level",
        """
        U4 L6 U2 L1 D1 L8 U2 R3 D2 R5 D1 R5 D1 W2 D1 R2 D4 L4 R1 U2 L8 R4 W12 R1 L7 W2 R8 D1 L2 D1 R2 D1 L2 R3 W1 R4 U19
        R6 D until:37,20=.       # the near boulder first, through the lane's floor
        W1 R5 W6 R1 W6 L8 W4 L3 U9
        R13 D                    # and the far one's door is out of reach
        """)]
    [InlineData(
        "24-the-light-well.level",
        """
        U4 L6 U2 L1 D1 L8 U2 R3 D2 R5 D1 R5 D1 W2 D1 R2 D4 L4 R1 U2 L8 R4 W12 R1 L7 W2 R8 D1 L2 D1 R2 D1 L2 R3 W1 R4 U19
        R6 D W1 R5 W6 R1 W6      # the near boulder first
        R5 W2                    # then east along the hall, into the far boulder's pit
        D L5 go:35,12
        """)]
    [InlineData(
        "15-the-keep.level",
        """
        R9 W8                    # Right held from the start: the krog down the east pit
        R W10                    # and the hero after it
        L2 U W2                  # even a tap of Up at the foot of the way back to the hall leaves it open
        go:11,10
        """)]
    [InlineData(
        "15-the-keep.level",
        """
        L1 U2 R1 D1 W2 R9 W6 L9
        D1 R2 L1 D3 W3 D2 R3     # down the right-hand column of the middle room
        U W2                     # half a climb spends the right-hand ladder
        go:7,1 U8                # out by the left-hand one
        go:11,10 D1 L2 R1 D3 W3 D1
        go:15,1 U
        """)]
    [InlineData(
        "15-the-keep.level",
        """
        go:4,10 L2 W6            # the west krog down its pit
        go:5,1 u                 # a tap of Up at the foot of the way out of the west rooms
        U7
        """)]
    [InlineData(
        "15-the-keep.level",
        """
        go:15,10 R5 W8           # the krog down the east pit
        go:17,1 u                # a tap of Up at the foot of the exit's ladder
        U7
        """)]
    [InlineData(
        "17-statues.level",
        """
        L U U U U L3 D R2 W6     # the west krog pushed toward the shaft above the port up
        U R3 D D D               # down through the port down
        L2 U
        """)]
    [InlineData(
        "17-statues.level",
        """
        L U U U U go:15,9 L2 W6  # the east krog pushed toward the shaft above the port down
        go:12,9 D D
        """)]
    [InlineData(
        "14-debugging.level",
        """
        D R6 D D U               # the near shardlet first
        go:20,9 D d U            # then the far hole opened
        go:5,9 R2 U W6 go:19,9 until:20,4=.
        """)]
    [InlineData(
        "14-debugging.level",
        """
        D R12 D D U              # the middle shardlet first
        go:20,9 D d U
        go:5,9 R2 U W6 go:19,9 until:20,4=.
        """)]
    [InlineData(
        "14-debugging.level",
        """
        R D R17 D2 d U           # the far hole opened
        L6                       # then west along the road, the middle floppy pushed off its paving
        go:14,9 D U go:12,9 R U W6 go:19,9 until:20,4=.
        """)]
    [InlineData(
        "14-debugging.level",
        """
        D R11 D R                # the middle floppy pushed east off its paving
        U R2 D L L               # and back west, off it again
        D d U U L2 D R W90       # the paving taken: no floppy can cross to the far hole any more
        U L6 D R R4 R W30
        L5 D d U U L3 D R R W90
        R D4 R2 L4 R D R2 L D R2 L4 R2 U6
        R6 D4 R2 L4 R D R2 L D R2 L4 R2 U6
        go:20,8 exit
        """)]
    [InlineData(
        "16-beanstalk.level",
        """
        L7 U8 R3 D3 R1 r R3 U1 r D1 d L1 D3 r D3 l U1 R3 D1 R5 U4 L1 l R1 U2 l r L1 U2 l D2 R1 D5 W3 R1 d L2 D1    # all harvested while light
        U R5 U8 R2 D7 W2         # and back heavy, with the krog still on the floor
        L8
        """)]
    [InlineData(
        "18-going-down.level",
        """
        go:9,10 D8 L8 U3 R4 R L U go:9,10 W20    # back up to the top before the second floppy is over the shaft
        L8 U
        """)]
    [InlineData(
        "16-beanstalk.level",
        """
        R5                       # Right held from the start: over the foot of the stem and into the ditch
        go:8,2
        """)]
    [InlineData(
        "18-going-down.level",
        """
        go:9,10 D8 go:1,2 u      # a tap of Up at the foot of the west ladder
        U
        """)]
    [InlineData(
        "18-going-down.level",
        """
        go:9,10 D8 go:1,2 U3 go:5,8 R3 U R D D5 go:4,4 l W4
        go:9,4 D3 go:17,1 u      # and at the foot of the exit's, with shardlets still to find
        U
        """)]
    [InlineData(
        "16-beanstalk.level",
        """
        L7 u                     # a tap of Up at the foot of the climb to the port that makes you light
        U
        """)]
    public void The_ways_into_the_silent_dead_ends_that_were_found_are_cut_off(string file, string route)
    {
        var folder = Directory.CreateTempSubdirectory("marrowind-test-");
        try
        {
            var (level, routeFile) = (Path.Combine(folder.FullName, file), Path.Combine(folder.FullName, "route"));
            File.Copy(Path.Combine(Folder, file), level);
            // Written as it stands, remarks included, so that the line numbers in the command's
            // output match the lines of the string.
            File.WriteAllText(routeFile, route);
            using StringWriter output = new(), log = new();

            // The command has to answer 1 whether the route stops at a line or runs out without a
            // win. The text of the output then tells the two apart.
            Assert.Equal(1, CommandLine.Run(["solve", level, routeFile], output, log));
            var stop = Regex.Match(output.ToString(), @"^Line (\d+), ""(.*?)"": that can't be done", RegexOptions.Multiline);
            Assert.True(
                stop.Success
                    ? int.Parse(stop.Groups[1].Value, CultureInfo.InvariantCulture) < route.Split('\n').Length
                    : output.ToString().StartsWith("The route ended without a win.", StringComparison.Ordinal),
                output.ToString());
        }
        finally
        {
            // Runs after a failed assertion too, so no copies pile up.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void From_a_first_launch_to_the_congratulations_it_unlocks_every_skin()
    {
        using var game = new TestGame().Launch();
        var (loader, keys) = (game.Game.Loader, new ScriptPlayer(game.Host));
        game.Press(Key.Enter).Wait(seconds: 0.5f).Press(Key.Enter);

        foreach (var (index, path) in Sources.Index())
        {
            // The level behind the menu is a replay and would otherwise be taken for the one to
            // play. Keys sent while the loader is busy or the screen still fades could be lost,
            // and the solution would then run out of step.
            game.WaitUntil(() => loader is { IsBusy: false, Current.IsReplay: false } && game.Game.Interface.Fader.IsClear);
            // Ties the order of the files to the order in which the game hands out its levels.
            Assert.Equal(index, loader.Current.LevelIndex);
            keys.Play(Script.Read(Path.ChangeExtension(path, LevelProof.SolutionExtension)));
            keys.Play(new ScriptLine(1));
            Assert.True(game.Game.Field.Core!.IsWon, $"{path} wasn't won.");

            // Once said, it stays said: so it was never said of a level that was still to be won.
            Assert.False(game.Game.Field.Core.IsShortOfShardlets, $"{path} was said to be short of shardlets.");
            // CONTINUE has to be selected before Enter can press it. That brings the next level,
            // or after the last one the congratulations.
            game.WaitUntil(() => game.Screen.Selected == "CONTINUE").Press(Key.Enter);
        }

        game.Frames().Screen.ShouldShow("Congratulations! You have beaten Marrowind 3D!");
        // Read after a restart, so what counts is what was saved and not what was still in memory.
        var data = game.Restart().Launch().Game.Data;
        // A fixed number, while the achievements below are held against the number of files, so a
        // new level needs a change here.
        Assert.Equal(30, data.Scores.GetCompletedLevelCount(Categories.Main, LoadRequest.Campaign, EDataPath.Resources));
        Assert.All(data.Main.TileSets, skin => Assert.True(skin.IsUnlocked));
        // The campaign plays no editor levels, so their achievements are left out. The others must
        // agree both ways: with 30 levels, one that asks for 30 is completed and one that asks for
        // 31 is not.
        Assert.All(
            data.Statistics.Achievements.Where(achievement => achievement.Statistic != Statistic.EditorLevelsPlayed),
            achievement => Assert.Equal(achievement.RequiredValue <= Sources.Length, achievement.Completed));
    }

    /// <summary>
    /// Two frame rates, because a replay that depended on the length of a frame could miss its exit
    /// at one of them.
    /// </summary>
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
        // As many rounds as there are files. If a replay comes again early, its route is already a
        // key and TryAdd fails, so passing means that none was left out.
        for (var i = 0; i < paths.Count; i++)
        {
            // Waits for a level that is running with its hero in play, which skips the gap between
            // two replays. The core is kept in a variable because the field moves on to another
            // one.
            var core = game.WaitUntil(() => game.Game.Field.Core is { IsOver: false, Player.IsActive: true }).Game.Field.Core!;
            List<Vector2> cells = [];
            // Follow stands first and returns true, so it notes the cell at each check. Behind the
            // && it would run only once the level was gone. The destroyed node marks the end of
            // the replay, and the wait is limited to 120 seconds.
            game.WaitUntil(() => Follow(core.Player.Pos) && core.Node.IsDestroyed, seconds: 120);
            var route = $"{core.Level.Level}: {string.Join(' ', cells)}";
            // The result is only noted here and judged after the loop, so that one lost replay
            // doesn't hide the others.
            Assert.True(replays.TryAdd(route, (core.Level.Level, core.IsWon)), $"A replay came again, or took another's way: {route}");

            bool Follow(Vector2 cell)
            {
                // An empty list doesn't match the pattern, so the first cell is added. After that
                // only a change is: A, A, B, A becomes A, B, A. Standing still for more frames
                // therefore leaves the route the same.
                if (cells is not [.., var last] || last != cell)
                    cells.Add(cell);
                return true;
            }
        }

        Assert.Empty(replays.Values.Where(replay => !replay.IsWon).Select(replay => replay.Level));
        Assert.InRange(paths.Count, 6, Sources.Length);
    }
}
