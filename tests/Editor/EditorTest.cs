/*
 * Gives the editor tests a fresh game, a TestEditor that drives it and a small known room to work
 * in. Store writes that room to disk as a level, and OpenRoom stores it and then opens it in the
 * editor. Tests rely on the room's coordinates, so a change to its drawing shifts their expected
 * cells.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Editor;

/// <summary>A game whose player has the collection "Mine".</summary>
public abstract class EditorTest : IDisposable
{
    protected const string Mine = "Mine";

    // The start is at (4, 4), in a room from (4, 3) to (9, 5); the exit is at (9, 3).
    private const string Room = """
        at: 3 2
        ########
        #...#..#
        #@..#:.#
        #....#E#
        ########
        """;

    /// <summary>
    /// Property initializers run before the constructor's body, so Game already exists here.
    /// </summary>
    protected EditorTest() => Editor = new TestEditor(Game);

    protected TestGame Game { get; } = new();

    protected TestEditor Editor { get; }

    protected ScreenSteps Screen => Game.Screen;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Builds the text of a level from name, extra setting lines and the room, parses it and saves
    /// it. The first call for a collection also creates it.
    /// </summary>
    protected void Store(string name, string settings = "", string collection = Mine)
    {
        var level = LevelSource.Parse($"name: {name}\n{settings}\n{Room}").Level;
        Assert.True(Editor.Files.SaveLevel(level, name, Categories.Editor, collection, createCollection: true));
    }

    protected void OpenRoom()
    {
        Store("Room");
        Editor.Enter("Room", Mine);
    }

    /// <summary>
    /// Leads straight to the level's file, for tests that copy, damage or block it without going
    /// through the game.
    /// </summary>
    protected string PathOf(string level) => $"{Editor.Files.GetCollectionFolderPath(Categories.Editor, Mine)}{level}.bytes";
}
