/*
 * Checks that the score the solve verb prints for a route equals the score the game books when the
 * solution is played. Solve runs first, because it leaves the solution file beside the level that
 * the headless play then reads.
 */
using System.Text.RegularExpressions;
using Marrowind.Data.Levels;
using Marrowind.Levelkit.Playing;
using Marrowind.Levelkit.Proof;
using Marrowind.Levelkit.Verbs;

namespace Marrowind.Tests.Levelkit;

public sealed partial class SolveVerbTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("marrowind-test-");

    public void Dispose() => folder.Delete(recursive: true);

    // A push, then two steps: won 42 frames after the first move, where a clock read through whole ticks of time loses a point.
    [Theory]
    [InlineData("######\n#@O.E#\n###.##\n######", "R3")]
    [InlineData("######\n#@...E\n######", "R4")]
    public void The_points_it_rates_a_solution_by_are_those_the_game_books_for_it(string picture, string route)
    {
        var level = Path.Combine(folder.FullName, "room.level");
        File.WriteAllText(level, $"shardlets: 0\n\n{picture}");
        File.WriteAllText(Path.Combine(folder.FullName, "route"), route);
        using StringWriter output = new(), log = new();

        Assert.Equal(0, CommandLine.Run(["solve", level, Path.Combine(folder.FullName, "route")], output, log));
        // Without a match the group is empty and Parse throws, so changed wording fails the test
        // here.
        var rated = int.Parse(Points().Match(output.ToString()).Groups["points"].Value, System.Globalization.CultureInfo.InvariantCulture);

        using var play = new HeadlessPlay(LevelFile.Read(level), TextWriter.Null);
        play.Player.Play(Script.Read(Path.ChangeExtension(level, LevelProof.SolutionExtension)));
        var booked = play.Game.Data.Scores.ObtainScore("Level", Categories.Temp, "Levelkit", EDataPath.PersistentData);
        Assert.True(play.Core.IsWon);
        // The booked score is nullable; if none was stored, null differs from the rated number and
        // the test fails.
        Assert.Equal(booked?.Score, rated);
    }

    [GeneratedRegex(@"for (?<points>-?\d+) points")]
    private static partial Regex Points();
}
