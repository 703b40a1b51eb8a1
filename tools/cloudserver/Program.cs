using System.Globalization;
using System.Runtime.InteropServices;

namespace Marrowind.CloudServer;

/// <summary>Runs the stand-in by hand, with one account, until it is interrupted. Nothing outlives the run.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        ushort port = 0;
        // A port outside 0 to 65535 fails to parse and ends in the usage text; without one, 0 is
        // passed on.
        if (args.Length is not (2 or 3) || (args.Length == 3 && !ushort.TryParse(args[2], CultureInfo.InvariantCulture, out port)))
        {
            Console.Error.WriteLine("usage: cloudserver EMAIL PASSWORD [PORT]");
            return 2;
        }

        using var cloud = StandInCloud.Start(port);
        cloud.AddAccount(email: args[0], password: args[1]);

        Console.WriteLine($"# A stand-in cloud with the account {args[0]} runs until Ctrl+C. Start the game with:");
        Console.WriteLine($"export MARROWIND_Cloud__ApiUri={cloud.ApiUri}");
        Console.WriteLine($"export MARROWIND_Cloud__WebUri={cloud.WebUri}");

        using var stopped = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal =>
        {
            // Without this the process would end at once, and Main would not get to dispose the
            // cloud.
            signal.Cancel = true;
            stopped.Set();
        });
        stopped.Wait();
        return 0;
    }
}
