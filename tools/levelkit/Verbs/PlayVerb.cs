/*
 * Plays a script line by line without a window and writes one JSON snapshot after each line, so
 * the output has as many snapshots as the script has lines.
 */
using Marrowind.Levelkit.Playing;

namespace Marrowind.Levelkit.Verbs;

/// <summary>Plays a script on a level, and reports how things stand after each of its lines.</summary>
internal sealed class PlayVerb : IVerb
{
    public string Name => "play";

    public string Usage => "LEVEL SCRIPT [--fps N] [--seed N]";

    public int Run(Arguments arguments, TextWriter output, TextWriter log)
    {
        var fps = arguments.TakeNumber("--fps", HeadlessPlay.DefaultFramesPerSecond, min: 1, max: 1000);
        var seed = arguments.TakeNumber("--seed", 0);
        var paths = arguments.TakeRest("LEVEL", "SCRIPT");

        // Read before the play is set up, so an unreadable script stops the verb first.
        var script = Script.Read(paths[1]);
        using var play = new HeadlessPlay(LevelFile.Read(paths[0]), log, fps, seed);
        foreach (var line in script.Lines)
        {
            play.Player.Play(line);
            output.WriteLine(Snapshot.ToJson(play.Core, play.Game.Field.Grid));
        }

        // Says that the script was played to its end, not that it won.
        return 0;
    }
}
