using Marrowind.App.Settings;
using Marrowind.CloudServer;
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Storage;
using Marrowind.Online;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Online;

/// <summary>Somebody with a whole game of their own, and the steps that the online tests keep taking in it.</summary>
public sealed class Player : IDisposable
{
    public const string RememberQuestion = "Login succesful! Want to automatically login next time?";

    /// <param name="home">The folder of a game that ran before, whose files this one starts on.</param>
    public Player(Func<AppSettings, AppSettings> configure, string? home = null)
    {
        Game = new TestGame(configure, home: home).Launch();
        Settle();
    }

    public TestGame Game { get; }

    public ScreenSteps Screen => Game.Screen;

    public OnlineDataManager Online => Game.Game.Online;

    public FileHelper Files => Game.Game.Data.Files;

    public string Clipboard
    {
        get => Game.Host.Devices.ClipboardText;
        set => Game.Host.Devices.ClipboardText = value;
    }

    /// <summary>Runs frames until nothing is left with a worker, and nothing more is about to be.</summary>
    public Player Settle()
    {
        do
            Game.WaitUntil(IsIdle).Wait(seconds: 0.3f);
        while (!IsIdle());
        return this;

        bool IsIdle() => !Game.Engine.Workers.IsBusy && (Screen.Message is null || Screen.CanPress("check"));
    }

    /// <summary>Clicks the controls one after another, waiting for what each sets off.</summary>
    public Player Click(params string[] names)
    {
        foreach (var name in names)
        {
            Screen.Click(name);
            Settle();
        }

        return this;
    }

    /// <summary>Waits for the message that must come next, and answers it.</summary>
    public Player Reads(string message, bool answer = true)
    {
        Assert.Equal(message, Settle().Screen.Message);
        Assert.False(Game.Game.OnlineDialogs.Progress.IsDisplaying);
        Screen.Answer(answer);
        return Settle();
    }

    /// <summary>Fills in the login dialog, which must be open.</summary>
    public Player TypeLogin(string email, string password)
    {
        Screen.Type(email).Press(Key.Enter).Type(password).Press(Key.Enter);
        return Settle();
    }

    public Player AskToLogIn()
    {
        Online.RequestTryLogin(anonOnly: false, displayLoginWindow: true);
        return Settle();
    }

    public Player LogIn(Account account, bool remember = false) =>
        AskToLogIn().TypeLogin(account.Email, account.Password).Reads(RememberQuestion, remember);

    /// <summary>Opens the editor and the download by code, which wait for three levels of the campaign.</summary>
    public Player PassGate()
    {
        foreach (var level in Files.GetCollection(EDataPath.Resources, Categories.Main, "Classic")!.Levels.Take(3))
            Game.Game.Data.Scores.StoreScore(score: 1, stars: 1, level, time: 1, "Classic", Categories.Main, EDataPath.Resources);

        return this;
    }

    /// <summary>Copies a code, presses the button that asks for one, and accepts what it offers.</summary>
    public Player Paste(string code)
    {
        Clipboard = code;
        return Click("ENTER CODE", "ACCEPT");
    }

    /// <summary>Waits for a level that is loading, and wins it by walking to the right.</summary>
    public Player Win()
    {
        Game.WaitUntil(() => Game.Game.Loader.LastPlayed is not null && !Game.Game.Loader.IsBusy && Game.Game.Interface.Fader.IsClear);
        Game.Wait(seconds: 1).Hold(Key.Right, frames: 60).WaitUntil(() => Game.Game.Field.Core is { IsWon: true }).Wait(seconds: 5);
        return this;
    }

    public Player Restart()
    {
        Game.Restart().Launch();
        return Settle();
    }

    /// <summary>Stores levels that two steps to the right win.</summary>
    public Player Build(string collection, params string[] levels)
    {
        foreach (var name in levels)
            Assert.True(Files.SaveLevel(LevelSource.Parse($"name: {name}\n\n@.E").Level, name, Categories.Editor, collection, true));

        return this;
    }

    /// <summary>Uploads a collection and answers its folder from then on. Its code is left on the clipboard.</summary>
    public string Share(string collection)
    {
        var folder = Online.UploadCollectionFunc(collection, collection);
        Settle().Screen.ShouldShow("Unload Completed!").Click("OK");
        return folder;
    }

    public List<string> Folders(string category) =>
        Files.GetCollections(EDataPath.PersistentData, category).ConvertAll(collection => collection.FolderName);

    public List<string> Levels(string category, string folder) => Files.GetCollection(EDataPath.PersistentData, category, folder)!.Levels;

    /// <summary>Every file below a folder of the data root with its content, for checking that nothing has changed.</summary>
    public List<string> Snapshot(string folder) => Directory
        .EnumerateFiles(Directory.CreateDirectory(Path.Combine(Game.Settings.DataRoot, folder)).FullName, "*", SearchOption.AllDirectories)
        .Where(file => Path.GetFileName(file) != DataRootLock.FileName)
        .Order(StringComparer.Ordinal)
        .Select(file => $"{file} {Convert.ToHexString(File.ReadAllBytes(file))}")
        .ToList();

    public void Dispose() => Game.Dispose();
}
