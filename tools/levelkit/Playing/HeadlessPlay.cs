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

        level.LoadInto(Game, () => Host.Step());
        if (Game.Field.Core is not { Player.IsActive: true } core)
        {
            Dispose();
            throw new InvalidDataException("the game can't read the level.");
        }

        Core = core;
    }

    public HeadlessHost Host { get; }

    public MarrowindGame Game { get; }

    /// <summary>The attempt that was loaded.</summary>
    public Core Core { get; }

    public ScriptPlayer Player { get; }

    public void Dispose()
    {
        Host.Dispose();
        dataRoot.Delete(recursive: true);
    }
}
