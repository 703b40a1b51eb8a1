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
        ("install", InstallBench.Run),

        // Only when named: it takes many minutes.
        ("install-largest", InstallBench.RunLargest),
    ];

    private static void Main(string[] args)
    {
        foreach (var (name, run) in Groups.Where(group => args.Contains(group.Name) || (args.Length == 0 && group.Name != "install-largest")))
        {
            Console.WriteLine($"== {name}");
            run();
        }
    }
}
