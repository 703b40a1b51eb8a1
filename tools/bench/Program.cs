namespace Marrowind.Bench;

/// <summary>Prints the game's performance figures: all of them, or the groups named on the command line.</summary>
internal static class Program
{
    private static readonly (string Name, Action Run)[] Groups =
    [
        ("cloud", CloudBench.Run),
        ("play", PlayBench.Run),
        ("drawing", DrawingBench.Run),
        ("editor", EditorBench.Run),
    ];

    private static void Main(string[] args)
    {
        foreach (var (name, run) in Groups.Where(group => args.Length == 0 || args.Contains(group.Name)))
        {
            Console.WriteLine($"== {name}");
            run();
        }
    }
}
