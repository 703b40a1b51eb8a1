using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Editor;
using Marrowind.Editor.Cursor;
using Marrowind.Editor.Views;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Support;

/// <summary>A player in the level editor of a whole game.</summary>
public sealed class TestEditor(TestGame game)
{
    public ScreenSteps Screen => game.Screen;

    public FileHelper Files => game.Game.Data.Files;

    public bool IsEditing => Find<Toolbar>() is { IsActive: true };

    public Level Level => Find<LevelEditor>()!.Open.Level;

    public Vector2 Cursor => Find<EditorCursor>()!.Pos;

    /// <summary>Enters the editor, past its greeting: on a level, or without one on the list of collections.</summary>
    public TestEditor Enter(string level = "", string collection = "")
    {
        game.Game.Preferences.SetInt(InfoPanel.SeenKey, 1);
        game.Game.Editor.LoadEditor(level, collection);
        return Settle();
    }

    /// <summary>Waits until the field takes input again.</summary>
    public TestEditor Settle()
    {
        game.Wait(seconds: 0.5f);
        return this;
    }

    /// <summary>Marks an entry of the list that is showing, and presses one of the buttons beside it.</summary>
    public TestEditor OnEntry(string name, string button = "LOAD")
    {
        Screen.Click(name).Click(button);
        return Settle();
    }

    /// <summary>Clicks a block in the palette, and then some cells.</summary>
    public TestEditor Place(BlockType type, params ReadOnlySpan<(int X, int Y)> cells)
    {
        Screen.Click(type.ToString());
        foreach (var (x, y) in cells)
            Screen.ClickAt(PixelOf(x, y));
        return this;
    }

    /// <summary>Walks the cursor with the keys, a cell for each.</summary>
    public TestEditor Walk(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            game.Press(key).Wait(seconds: 0.15f);
        return this;
    }

    /// <summary>Holds up on the controller until the cursor rests on the level's top row.</summary>
    public TestEditor ClimbToTheTop()
    {
        game.Engine.Input.Controllers.ReportButton(ControllerButton.PadUp, down: true);
        game.WaitUntil(() => Cursor.Y == LevelGrid.Height - 1, seconds: 5);
        game.Engine.Input.Controllers.ReportButton(ControllerButton.PadUp, down: false);
        return Settle();
    }

    public Vector2 PixelOf(int x, int y) => Find<Viewpoint>()!.PixelOf(new Vector2(x, y));

    /// <summary>What a cell holds, which must be the same on the screen and in the level.</summary>
    public (BlockType Type, int Variant) BlockAt(int x, int y)
    {
        var shown = game.Game.Field.Grid.GetBlock(x, y) is { } block ? (block.Type, block.Variant) : (BlockType.None, 0);
        var kept = Level.Blocks.GetValueOrDefault(new Vector2(x, y));
        Assert.Equal(shown, (kept?.Type ?? BlockType.None, kept?.Variant ?? 0));
        return shown;
    }

    public BlockType TypeAt(int x, int y) => BlockAt(x, y).Type;

    public Level? Stored(string collection, string level) =>
        Files.ObtainLevel(EDataPath.PersistentData, Categories.Editor, collection, level, out _);

    public LevelCollectionData? Record(string collection) => Files.GetCollection(EDataPath.PersistentData, Categories.Editor, collection);

    private T? Find<T>() => game.Engine.Scenes.FindAll<T>().SingleOrDefault();
}
