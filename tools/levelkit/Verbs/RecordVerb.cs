/*
 * Plays the whole script headlessly, then looks in the play's own files for the replay that the
 * game saved. That replay is relabelled as a campaign one and written under the given folder.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Storage;
using Marrowind.Game.Loading;
using Marrowind.Levelkit.Playing;
using Marrowind.Platform.Storage;

namespace Marrowind.Levelkit.Verbs;

/// <summary>Plays a script on a campaign level, and keeps what the game's recorder made of it as a built-in replay.</summary>
internal sealed class RecordVerb : IVerb
{
    public string Name => "record";

    public string Usage => "LEVEL SCRIPT FOLDER";

    public int Run(Arguments arguments, TextWriter output, TextWriter log)
    {
        var paths = arguments.TakeRest("LEVEL", "SCRIPT", "FOLDER");
        var source = LevelSource.Parse(File.ReadAllText(paths[0]));
        using var play = new HeadlessPlay(LevelFile.Of(source), log);
        play.Player.Play(Script.Read(paths[1]));

        // The replay is filed under the data path and category of the level as played, so the
        // lookup needs these and not the labels set further down.
        var (files, played) = (play.Game.Data.Files, play.Core.Level);
        // Matches only when there is exactly one replay and it loads.
        if (files.GetReplayPaths(played.DataPath, played.Category) is not [var path]
            || files.LoadReplay(played.DataPath, path) is not { } replay)
        {
            throw new InvalidDataException("the script doesn't win the level.");
        }

        (replay.Level, replay.Collection) = (source.Level.Name, LoadRequest.Campaign);
        (replay.Category, replay.DataPath) = (Categories.Main, EDataPath.Resources);
        // A level named A goes to A/A_demo.bytes within the folder.
        SafeFile.Write(Path.Combine(paths[2], replay.Level, $"{replay.Level}_demo.bytes"), RecordJson.ToBytes(replay));
        return 0;
    }
}
