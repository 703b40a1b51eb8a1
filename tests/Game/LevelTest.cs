using Marrowind.Tests.Support;

namespace Marrowind.Tests.Game;

/// <summary>A test on one level. A level stands still until the hero's first attempt at a step, if only into a wall.</summary>
public abstract class LevelTest : IDisposable
{
    protected TestGame Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A small picture on one line, with a space between its rows.</summary>
    protected static string Rows(string picture) => picture.Replace(' ', '\n');

    protected TestLevel Play(string source) => new(Game, source);

    /// <summary>One case of a table. The hero is dead or gone where the picture afterwards doesn't show it.</summary>
    protected TestLevel Check(string before, string steps, string after, string settings = "") =>
        Play($"{settings}\n{Rows(before)}").Do(steps).ShouldShow(Rows(after));

    /// <summary>Runs frames until something happens, and counts them.</summary>
    protected int FramesUntil(Func<bool> condition)
    {
        var start = Game.Engine.Clock.FrameCount;
        Game.WaitUntil(condition);
        return Game.Engine.Clock.FrameCount - start;
    }

    /// <summary>Makes writing there fail, by putting a file where a folder has to be or a folder where a file has to be.</summary>
    protected void Obstruct(string name)
    {
        var path = Path.Combine(Game.Settings.DataRoot, name);
        if (Path.HasExtension(name))
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, "");
    }
}
