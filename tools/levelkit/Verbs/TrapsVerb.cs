/*
 * Runs a TrapSearch on one level, bounded by a number of rests and a time, and prints what it
 * covered before the traps it found. Traps marked as first are listed with their routes, and the
 * others are only counted.
 */
using Marrowind.Levelkit.Proof;

namespace Marrowind.Levelkit.Verbs;

/// <summary>Searches a level for dead ends that the player can walk into without a sign, and prints the route to each.</summary>
internal sealed class TrapsVerb : IVerb
{
    /// <summary>
    /// Limits the printed routes, not the search: 75 first traps print 60 and then "... and 15
    /// more."
    /// </summary>
    private const int MostTraps = 60;

    public string Name => "traps";

    public string Usage => "LEVEL [--rests N] [--seconds N]";

    public int Run(Arguments arguments, TextWriter output, TextWriter log)
    {
        var rests = arguments.TakeNumber("--rests", 400, min: 1);
        var seconds = arguments.TakeNumber("--seconds", 120, min: 1);
        // TakeRest must come after both options are taken, or it would refuse them as unknown.
        using var search = new TrapSearch(arguments.TakeRest("LEVEL")[0]);
        var findings = search.Run(rests, TimeSpan.FromSeconds(seconds));

        output.WriteLine(
            $"{findings.Rests} rests reached and {findings.Tried} tried, by {findings.Deeds} deeds in {findings.Time.TotalSeconds:0} s: " +
            $"{findings.Live} live, {findings.Dead} dead; {findings.Followed.Reached} of the {findings.Followed.Of} rests on the solution's way reached.");
        var (first, later) = (findings.Traps.Where(trap => trap.IsFirst).ToList(), findings.Traps.Count(trap => !trap.IsFirst));
        foreach (var trap in first.Take(MostTraps))
            output.WriteLine($"Dead end, with {trap.Collectable} of the {trap.ShardletsLeft} shardlets left still to collect, after: {trap.Route}");
        if (first.Count > MostTraps)
            output.WriteLine($"... and {first.Count - MostTraps} more.");
        if (later > 0)
            output.WriteLine($"{later} more dead rests follow rests that weren't found live or dead.");

        // Traps of either kind give 1, even when only later ones were found and no route was
        // printed.
        return findings.Traps.Count == 0 ? 0 : 1;
    }
}
