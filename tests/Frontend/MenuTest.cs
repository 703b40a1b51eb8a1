using Marrowind.App;
using Marrowind.Data;
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Replays;
using Marrowind.Data.Storage;
using Marrowind.Frontend.Levels;
using Marrowind.Frontend.Menu;
using Marrowind.Game.Loading;
using Marrowind.Platform.Input;
using Marrowind.Platform.Text;
using Marrowind.Tests.Support;
using Marrowind.UI.Controls;

namespace Marrowind.Tests.Frontend;

/// <summary>A game whose campaign is a row of tiny levels, each won by three steps to the right.</summary>
public abstract class MenuTest : IDisposable
{
    private const string Corridor = """
        ######
        #@:*E#
        ######
        """;

    private TestGame? game;

    protected TestGame Game => game ?? throw new InvalidOperationException("Install the game first.");

    protected ScreenSteps Screen => Game.Screen;

    protected GameData Data => Game.Game.Data;

    protected LevelLoader Loader => Game.Game.Loader;

    protected MainMenu Menu => Game.Engine.Scenes.FindAll<MainMenu>().Single();

    /// <summary>The level tiles that show, each as its number, "$" when chips can open it, or "-" when it is locked.</summary>
    protected string Tiles => string.Join(' ', Game.Engine.Scenes.FindAll<LevelSelectionButton>()
        .Where(tile => tile.IsActive)
        .Select(tile => TextsOn(tile) switch { var texts when texts.Contains("200") => "$", _ when !tile.Interactable => "-", var texts => texts.FirstOrDefault() }));

    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string LevelName(int number) => $"Level {number:00}";

    protected static string[] TextsOn(Control control) =>
        [.. control.Node.FindAll<Label>().Where(label => label is { IsActive: true, Text.Length: > 0 }).Select(label => label.Text)];

    /// <summary>Makes the game, with a built-in replay of each of the first few levels, and doesn't launch it yet.</summary>
    protected TestGame Install(int levels = 5, int replays = 0, Uri? makerPage = null) => game = new TestGame(settings =>
    {
        // The resources are laid out like a data root, so the game's own storage can write them.
        var folder = Path.Combine(settings.DataRoot, "..", "resources");
        var files = new FileHelper(folder, new FolderResources(folder), TimeProvider.System, new LineLog(_ => { }));
        for (var number = 1; number <= levels; number++)
        {
            var name = LevelName(number);
            files.SaveLevel(LevelSource.Parse(Corridor).Level, name, Categories.Main, LoadRequest.Campaign, createCollection: true);
            if (number <= replays)
                files.SaveReplay(new Replay([new(Direction.Right)], [0], name, LoadRequest.Campaign, Categories.Main, EDataPath.Resources));
        }

        return settings with { ResourcesFolder = folder, MakerPage = makerPage };
    });

    /// <summary>Stores results as if those levels of the campaign had been won.</summary>
    protected void HaveWon(params IEnumerable<int> numbers)
    {
        foreach (var number in numbers)
            Data.Scores.StoreScore(1000, 2, LevelName(number), 75.4f, LoadRequest.Campaign, Categories.Main, EDataPath.Resources);
    }

    protected void WaitForLevel(int number)
    {
        Game.WaitUntil(() => !Loader.IsBusy && Game.Game.Interface.Fader.IsClear && Game.Engine.Scenes.Find(SceneNames.Core) is not null);
        Assert.Equal((LevelName(number), number - 1), (Loader.Current.Level, Loader.Current.LevelIndex));
    }

    protected void WaitForButton(string name) => Game.WaitUntil(() => Screen.CanPress(name)).Wait(seconds: 1);

    protected void WaitForMenu() => Game.WaitUntil(() => Game.Engine.Scenes.Active?.Name == MenuLoader.SceneName);

    protected void WinByKeyboard(int number)
    {
        WaitForLevel(number);
        Game.Hold(Key.Right, frames: 40);
        WaitForButton("CONTINUE");
    }
}
