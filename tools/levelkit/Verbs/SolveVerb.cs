using System.Text.RegularExpressions;
using Marrowind.Game.Play;
using Marrowind.Levelkit.Playing;
using Marrowind.Levelkit.Proof;
using Marrowind.Levelkit.Routes;

namespace Marrowind.Levelkit.Verbs;

/// <summary>Follows a route through a level. If it wins, writes the solution beside the level and sets its thresholds.</summary>
internal sealed partial class SolveVerb : IVerb
{
    // What a win may cost in time and moves, as a multiple of the solution's cost plus some points. A person stops to look and to think.
    private static readonly (float Times, int Plus) CloseToSolution = (1.4f, 1200);
    private static readonly (float Times, int Plus) CarefulFirstWin = (2.8f, 7000);

    public string Name => "solve";

    public string Usage => "LEVEL ROUTE";

    public int Run(Arguments arguments, TextWriter output, TextWriter log)
    {
        var paths = arguments.TakeRest("LEVEL", "ROUTE");
        var level = LevelFile.Read(paths[0]);
        using var play = new HeadlessPlay(level, TextWriter.Null);
        var follower = new RouteFollower(play, level.Room, output);
        if (!follower.Follow(File.ReadAllText(paths[1])))
            return 1;

        var score = Score.Of(play.Core);
        var (mid, max) = (Threshold(score, CarefulFirstWin), Threshold(score, CloseToSolution));
        var script = follower.Lines.Select(line => $"{line.Frames} {string.Join(' ', line.Actions)}".TrimEnd() + "\n");
        File.WriteAllText(Path.ChangeExtension(paths[0], LevelProof.SolutionExtension), string.Concat(script));
        File.WriteAllText(paths[0], Shardlets().Replace(
            Scores().Replace(File.ReadAllText(paths[0]), ""), $"$0scores: {mid} {max}\n", count: 1));

        var seconds = play.Core.ElapsedTime;
        output.WriteLine($"Won in {seconds:0.0} s and {play.Core.MovesMade} moves, for {score.Total} points.");
        if (mid <= 0)
            output.WriteLine("The level has too few shardlets for its length: a careful win would score nothing.");
        return 0;
    }

    private static int Threshold(Score score, (float Times, int Plus) allowance) =>
        (int)(score.DiamondScore + (score.TimeScore + score.MoveScore) * allowance.Times - allowance.Plus) / 100 * 100;

    [GeneratedRegex(@"^scores:.*\n", RegexOptions.Multiline)]
    private static partial Regex Scores();

    [GeneratedRegex(@"^shardlets:.*\n", RegexOptions.Multiline)]
    private static partial Regex Shardlets();
}
