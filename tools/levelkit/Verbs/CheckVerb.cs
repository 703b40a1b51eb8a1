/*
 * Puts one level through LevelProof and prints its faults, then how two greedy players fare and
 * which cells are unsettled; the faults alone decide the exit code.
 */
using Marrowind.Levelkit.Proof;

namespace Marrowind.Levelkit.Verbs;

/// <summary>Tries a level and its solution as the tests will, and says what its author may want to know besides.</summary>
internal sealed class CheckVerb : IVerb
{
    public string Name => "check";

    public string Usage => "LEVEL";

    public int Run(Arguments arguments, TextWriter output, TextWriter log)
    {
        var proof = new LevelProof(arguments.TakeRest("LEVEL")[0]);
        var faults = proof.FindFaults().ToList();
        // The default line is only for printing. The list itself stays empty, so the count below
        // still gives 0.
        foreach (var fault in faults.DefaultIfEmpty("Its solution earns three diamonds under every seed tried."))
            output.WriteLine(fault);

        output.WriteLine(proof.GreedWins() ? "The greedy player WINS." : "The greedy player doesn't win.");
        output.WriteLine(proof.PushingGreedWins() ? "The pushing greedy player WINS." : "The pushing greedy player doesn't win.");
        var unsettled = proof.FindUnsettledCells().Select(cell => $"{cell.X},{cell.Y}").DefaultIfEmpty("nothing");
        output.WriteLine($"What moves or goes by itself at the start: {string.Join(' ', unsettled)}");
        // A greedy win or an unsettled cell is told to the author but doesn't fail the check.
        return faults.Count == 0 ? 0 : 1;
    }
}
