/*
 * Runs the command line on the console; its result is the exit code.
 */
using Marrowind.Levelkit.Verbs;

namespace Marrowind.Levelkit;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Run(args, Console.Out, Console.Error);
}
