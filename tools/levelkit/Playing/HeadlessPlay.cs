using Marrowind.App;
using Marrowind.App.Settings;
using Marrowind.Game.Play;
using Marrowind.Platform.Headless;

namespace Marrowind.Levelkit.Playing;

/// <summary>The real game on the headless host with an empty data root, with one level loaded and the fader cleared.</summary>
public sealed class HeadlessPlay : IDisposable
{
    public const int DefaultFramesPerSecond = 60;

    private readonly DirectoryInfo dataRoot = Directory.CreateTempSubdirectory("levelkit-");

    /// <summary>Throws an <see cref="InvalidDataException"/> when the game can't read the level.</summary>
    public HeadlessPlay(LevelFile level, TextWriter log, int framesPerSecond = DefaultFramesPerSecond, int seed = 0)
    {
        Host = new HeadlessHost(dataRoot.FullName, seed) { FramesPerSecond = framesPerSecond };
        Game = new MarrowindGame(Host, new AppSettings(dataRoot.FullName), new LineLog(log.WriteLine));
        Player = new ScriptPlayer(Host);

        try
        {
            Core = LoadCore(level);
        }
        catch (InvalidDataException)
        {
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public MarrowindGame Game { get; }

    /// <summary>The attempt that was loaded.</summary>
    public Core Core { get; private set; }

    public ScriptPlayer Player { get; }

    /// <summary>Loads another level in the same game, which is much quicker than starting a new one. Keys held are let go.</summary>
    public void Load(LevelFile level)
    {
        Player.Play(new ScriptLine(1));
        Core = LoadCore(level);
    }

    public void Dispose()
    {
        Host.Dispose();
        dataRoot.Delete(recursive: true);
    }

    private Core LoadCore(LevelFile level)
    {
        level.LoadInto(Game, () => Host.Step());
        return Game.Field.Core is { Player.IsActive: true } core ? core : throw new InvalidDataException("the game can't read the level.");
    }
}
