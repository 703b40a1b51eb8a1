/*
 * Matches the first argument to a verb and hands that verb the rest. The verb's own result becomes
 * the exit code, unless it throws: misuse prints the help, the listed kinds of error print just
 * their message, and other exceptions pass through.
 */
using Marrowind.Desktop;
using Marrowind.Platform.Storage;

namespace Marrowind.Levelkit.Verbs;

/// <summary>Finds the verb that a command line names and runs it.</summary>
public static class CommandLine
{
    /// <summary>
    /// Verbs answer 1 themselves too, as CheckVerb does for a level with faults.
    /// </summary>
    private const int Failed = 1;
    private const int Misused = 2;

    private static readonly IVerb[] Verbs = [new PlayVerb(), new SolveVerb(), new CheckVerb(), new TrapsVerb(), new PictureVerb(), new RecordVerb()];

    /// <summary>Answers the exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter log)
    {
        try
        {
            // With no arguments, FirstOrDefault gives null and no verb matches, so this throws
            // before the slice below could fail on an empty array.
            var verb = Array.Find(Verbs, verb => verb.Name == args.FirstOrDefault()) ?? throw new UsageException("name a verb.");
            return verb.Run(new Arguments(args[1..]), output, log);
        }
        catch (UsageException error)
        {
            log.WriteLine($"levelkit: {error.Message}");
            foreach (var verb in Verbs)
                log.WriteLine($"  levelkit {verb.Name} {verb.Usage}");

            return Misused;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or DeviceUnavailableException
            || SafeFile.IsFileError(error))
        {
            log.WriteLine($"levelkit: {error.Message}");
            return Failed;
        }
    }
}
