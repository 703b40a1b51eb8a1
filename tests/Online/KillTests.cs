/*
 * Starts a second process on a fresh home folder, lets it stop between two file moves and be
 * killed there, then starts a game on the same folder and checks what it makes of the leftovers.
 * Each killing test names one of the explicit tests near the end of the class as the run and hands
 * it the cloud's addresses and its case through environment variables. The run prepares its
 * collection, hooks KilledRun.StopHere into FileHelper and sets off the move. One further test
 * keeps both games in this process, to check that a data root admits only one at a time.
 */
using Marrowind.App;
using Marrowind.CloudServer;
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Platform.Timing;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Online;

/// <summary>
/// A collection renamed or installed by a game that is killed half-way, in a process of its own, and the next start on its files.
/// The test that starts each run plays the cloud that it uses, and the next start.
/// </summary>
public sealed class KillTests : CloudTest
{
    /// <summary>
    /// These names are the only channel for a run's input: the starting test sets them and the run
    /// reads them back, so both sides must use the same constants. Road and gap serve the rename,
    /// the code serves the install.
    /// </summary>
    private const string ApiVariable = "MARROWIND_KILLED_RUN_API";
    private const string WebVariable = "MARROWIND_KILLED_RUN_WEB";
    private const string RoadVariable = "MARROWIND_KILLED_RUN_ROAD";
    private const string GapVariable = "MARROWIND_KILLED_RUN_GAP";
    private const string CodeVariable = "MARROWIND_KILLED_RUN_CODE";
    /// <summary>
    /// The four arrays run in parallel: the first entry is at x 1, y 1 with type 2, the second at x
    /// 2, y 1 with type 6.
    /// </summary>
    private const string Level = """{"x":[1,2],"y":[1,1],"type":[2,6],"variant":[0,0]}""";

    private static readonly string[] Rooms = ["Hall", "Attic", "Cellar", "Yard"];

    /// <summary>
    /// Must stay a public static property of this class, because SkipUnless looks it up by name.
    /// </summary>
    public static bool IsInRun => KilledRun.IsInRun;

    [Theory]
    [InlineData("the editor", "before the record moves")]
    [InlineData("the editor", "before the results move")]
    [InlineData("a first upload", "before the record moves")]
    [InlineData("a first upload", "before the results move")]
    public async Task A_rename_killed_after_its_folder_moved_is_finished_at_the_next_start_with_its_name_and_its_results(
        string road, string gap)
    {
        var home = Directory.CreateTempSubdirectory("marrowind-killed-").FullName;
        await KilledRun.Kill(nameof(Renaming_until_killed), home, Cloudward((RoadVariable, road), (GapVariable, gap)));
        // The old folder being gone shows that the kill came after the folder moved. Were it still
        // there, the next start would have no half-done rename to finish.
        Assert.False(Directory.Exists($"{home}/data/Levels/Editor/Mine"));

        var ada = NewPlayer(home).Click("COLLECTIONS", "Editor");
        // The editor changes both names to "Ours", while an upload changes only the folder, to "My
        // Own-" and a suffix, and keeps the name on screen. The "1/4" is the one level that the
        // run won out of the four in Rooms, so it also proves that the results followed the
        // folder.
        var (isEditor, name) = road == "the editor" ? (true, "Ours") : (false, "My Own");
        ada.Screen.ShouldShow(name).ShouldShow("1/4");
        var folder = Assert.Single(ada.Folders(Categories.Editor));
        Assert.True(isEditor ? folder == "Ours" : folder.StartsWith("My Own-", StringComparison.Ordinal), folder);
        Assert.Equal(Rooms, ada.Levels(Categories.Editor, folder));
        Assert.Equal(isEditor ? "" : folder, ada.Files.GetCollection(EDataPath.PersistentData, Categories.Editor, folder)!.OnlineIdentifier);
        Assert.Empty(Directory.GetFiles(home, "*.pending", SearchOption.AllDirectories));
        if (isEditor)
        {
            ada.Screen.ShouldNotShow("My Own");
            return;
        }

        // The next upload goes on under the identifier that the folder bears: one collection on the account, and none renamed again.
        ada.LogIn(Account).Click("My Own", "UPLOAD").Screen.ShouldShow("Unload Completed!").Click("OK");
        Assert.Equal([folder], ada.Folders(Categories.Editor));
        string[] uploaded = [$"{Collections}/{folder}", $"{Collections}/{folder}/{folder}.levelpackage"];
        // The slash after the prefix leaves out the Collections folder itself, so what remains is
        // one collection folder and the one package in it.
        Assert.Equal(uploaded, Account.Paths.Where(path => path.StartsWith(Collections + "/", StringComparison.Ordinal)));
        ada.Screen.ShouldShow("1/4");
    }

    [Fact]
    public async Task A_first_install_killed_before_its_record_is_finished_at_the_next_start()
    {
        var home = Directory.CreateTempSubdirectory("marrowind-killed-").FullName;
        var code = ShareFiles(("Share.levelpackage", Package()));
        await KilledRun.Kill(nameof(Installing_until_killed), home, Cloudward((CodeVariable, code)));
        // A pending record on disk shows that the run stopped after writing it and before moving
        // it into place.
        Assert.Single(Directory.GetFiles(home, "record.pending", SearchOption.AllDirectories));

        var bob = NewPlayer(home);
        // Taken before the code is pasted again, since that install may use Temp too. Snapshot
        // returns a finished list, so the check at the end still speaks of what the start left
        // behind.
        var leftInTemp = bob.Snapshot("Temp");
        bob.Click("COLLECTIONS", "Online").Screen.ShouldShow("0/1");
        Assert.Single(bob.Screen.Texts, text => text == "Share");

        // Installing the same code over the finished collection must leave one folder, not add a
        // second.
        bob.Paste(code);
        Assert.Equal(["Share"], bob.Folders(Categories.Online));
        Assert.Equal(["One"], bob.Levels(Categories.Online, "Share"));
        Assert.Empty(leftInTemp);
    }

    [Theory]
    [InlineData("a download")]
    [InlineData("an install")]
    public void A_second_game_on_the_same_files_says_that_the_game_is_running_and_leaves_alone_what_the_first_is_doing(string work)
    {
        var code = ShareFiles(("Share.levelpackage", Package()));
        var bob = NewPlayer().PassGate().Click("COLLECTIONS", "Online");
        var home = Path.GetDirectoryName(bob.Game.Settings.DataRoot)!;
        var said = "";
        if (work == "a download")
        {
            // Lasts to the end of this block, so the second game starts and quits while the
            // download is stuck. Only then can the download go on, and Settle below waits for it.
            using var stalled = Cloud.Inject(Traffic.Downloads, Fault.Stall);
            bob.Clipboard = code;
            bob.Click("ENTER CODE").Screen.Click("ACCEPT");
            // The download's own worker goes on writing while the second game starts, so what is kept is told by name.
            bob.Game.WaitUntil(() => stalled.Reached.IsCompleted && DownloadsUnderWay().Length > 0).Frames(10);
            var underWay = DownloadsUnderWay();
            said = SecondStart(home);
            Assert.Equal(underWay, DownloadsUnderWay());
        }
        else
        {
            // Starts the second game from inside the first one's install, just before its record
            // moves. If the hook never ran, said would stay empty and the message check below
            // would fail.
            bob.Files.BeforeRecordMoves = () => said = SecondStart(home);
            bob.Paste(code);
        }

        bob.Settle();
        Assert.Equal(["Share"], bob.Folders(Categories.Online));
        Assert.Equal(["One"], bob.Levels(Categories.Online, "Share"));
        Assert.Empty(bob.Snapshot("Temp"));
        Assert.Equal(MarrowindGame.AlreadyRunningMessage, said);

        // The first holds its files until it has written its last, as it quits; once it has quit, the next start is a game again.
        var saidWhileQuitting = "";
        // Restart makes the first game quit, and this listener starts another game in the middle
        // of that. The null message checked next belongs to the game that Restart launches
        // afterwards.
        bob.Game.Engine.Lifecycle.Quitting.Listen(new Lifetime(), () => saidWhileQuitting = SecondStart(home));
        Assert.Null(bob.Restart().Screen.Message);
        Assert.Equal(MarrowindGame.AlreadyRunningMessage, saidWhileQuitting);
        bob.Click("COLLECTIONS", "Online").Screen.ShouldShow("Share");

        string[] DownloadsUnderWay() =>
            [.. Directory.GetFiles(Path.Combine(bob.Game.Settings.DataRoot, "Temp"), "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

        // The second game leaves the folder to the first, which removes it when the test is over.
        static string SecondStart(string home)
        {
            var second = new TestGame(home: home).Launch();
            var message = second.Screen.Message ?? "";
            second.Screen.Answer(true);
            Assert.True(second.Frames(2).Engine.Lifecycle.IsQuitting);
            second.Host.Dispose();
            return message;
        }
    }

    /// <summary>
    /// Does not pass or fail by itself in a normal run: it is skipped unless KilledRun started it,
    /// and then it is meant to be killed at the hook.
    /// </summary>
    [Fact(Explicit = true, SkipUnless = nameof(IsInRun), Skip = "Started by the test above.")]
    public void Renaming_until_killed()
    {
        var ada = InRun().PassGate().Build("Mine", Rooms);
        // Changes only the display name, so that the folder "Mine" and the name "My Own" differ
        // before the rename under test begins.
        Assert.True(ada.Files.RenameCollection(Categories.Editor, "Mine", "My Own", moveScores: true, onlyDisplayName: true));
        ada.Click("COLLECTIONS", "Editor", "My Own", "PLAY", "1").Win().Click("LEAVE", "back", "COLLECTIONS", "Editor");
        ada.Screen.ShouldShow("1/4");
        // The hook is set only now, after the collection is built, renamed and won, so that none
        // of those steps can stop the run too early.
        if (Environment.GetEnvironmentVariable(GapVariable) == "before the record moves")
            ada.Files.BeforeRecordMoves = KilledRun.StopHere;
        else
            ada.Files.BeforeResultsMove = KilledRun.StopHere;

        if (Environment.GetEnvironmentVariable(RoadVariable) == "the editor")
            new TestEditor(ada.Game).Enter().OnEntry("My Own", "RENAME").Screen.Enter("Ours");
        else
            ada.LogIn(Account).Click("My Own", "UPLOAD");

        // Reached only when the chosen hook did not hold the run, which would otherwise look like
        // a finished rename to the starting test.
        Assert.Fail("The rename was never stopped.");
    }

    [Fact(Explicit = true, SkipUnless = nameof(IsInRun), Skip = "Started by the test above.")]
    public void Installing_until_killed()
    {
        var bob = InRun().PassGate().Click("COLLECTIONS", "Online");
        bob.Files.BeforeRecordMoves = KilledRun.StopHere;
        bob.Paste(Environment.GetEnvironmentVariable(CodeVariable)!);
        Assert.Fail("The install was never stopped.");
    }

    /// <summary>
    /// Builds the shared file as compressed JSON. Levels and LevelData each hold one entry, the
    /// name and the content of the level "One".
    /// </summary>
    private static byte[] Package() => FileHelper.Compress(RecordJson.ToBytes(new LevelCollectionPackage
    {
        CollectionReference = new(EDataPath.PersistentData, Categories.Editor, "Share", "Share"),
        CollectionData = new LevelCollectionData { Levels = ["One"], Version = 1, Name = "Share" },
        LevelData = [Level],
    }));

    // A game in the run uses the cloud of the test that started it, which outlives it.
    private static Player InRun() => new(
        settings => settings with
        {
            CloudApiUri = new Uri(Environment.GetEnvironmentVariable(ApiVariable)!),
            CloudWebUri = new Uri(Environment.GetEnvironmentVariable(WebVariable)!),
            CloudServiceName = "Nimbus",
        },
        KilledRun.Home);

    private (string, string)[] Cloudward(params (string, string)[] more) =>
        [(ApiVariable, Cloud.ApiUri.ToString()), (WebVariable, Cloud.WebUri.ToString()), .. more];
}
