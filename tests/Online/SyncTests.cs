/*
 * Tests the cloud save and the leaderboard with a folder in the role of the games service. The
 * players of a test share that folder, so they behave like several installations on one account,
 * while each keeps its own local data. Tests drive a sync through a player's GamesService and wait
 * for its message; some reach into the folder directly, through a second service client or plain
 * file calls, to plant trouble or to inspect the result. Hooks before a write let a test stop the
 * service at a chosen moment.
 */
using Marrowind.Data;
using Marrowind.Data.Levels;
using Marrowind.Data.Statistics;
using Marrowind.Online.Games;
using static Marrowind.Online.Games.OnlineServiceManager;

namespace Marrowind.Tests.Online;

public sealed class SyncTests : IDisposable
{
    private const string Success = "Sync successful!";

    // How long a folder that a test has made to hang waits for the test at most, so that a frame that waits for it can't wait for ever.
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo shared = Directory.CreateTempSubdirectory("marrowind-games-");
    private readonly List<Player> players = [];

    private string ServiceFolder => Path.Combine(shared.FullName, "service");

    private string SavedGameFolder => Path.Combine(ServiceFolder, "Saved Games", SavedGameName);

    public void Dispose()
    {
        // The games go first, because they work in the folder that is deleted next.
        players.ForEach(player => player.Dispose());
        shared.Delete(recursive: true);
    }

    [Fact]
    public void Two_installations_come_to_the_same_progress_and_further_syncs_change_nothing()
    {
        // For each level the better score must win: "Two" has 100 and 500, so both end with 500.
        // Chips are added up instead: two starting amounts, less the 210 that the two purchases
        // cost together.
        var (ada, bob) = (NewPlayer(), NewPlayer());
        Win(ada, ("One", 900), ("Two", 100));
        Win(bob, ("Two", 500), ("Three", 300));
        ada.Game.Game.Data.Main.RemoveSkipP();
        bob.Game.Game.Data.Main.RemoveSaveP();

        for (var round = 0; round < 2; round++)
        {
            // The first player syncs again at the end, since the second player's progress reaches
            // the service only after her first sync. The second round must then change nothing,
            // which would catch spending that is counted twice.
            Sync(ada, bob, ada);
            Assert.All([ada, bob], player => Assert.Equal((900, 500, 300, 2 * Main.StartingChips - 210), Progress(player)));
        }

        // What is spent and counted after a sync must travel too.
        ada.Game.Game.Data.Main.RemoveTimeP();
        bob.Game.Game.Data.Statistics.IncrementStatistic(Statistic.LevelsCompleted, 2);
        Sync(ada, bob, ada);
        // Another 5 chips are gone, hence 215. The restart makes one player read her progress back
        // from disk, so a merge held only in memory would fail here.
        Assert.All([ada.Restart(), bob], player => Assert.Equal((900, 500, 300, 2 * Main.StartingChips - 215), Progress(player)));
        Assert.All([ada, bob], player => Assert.Contains(player.Game.Game.Data.Statistics.Achievements, each => each.Value == 2));

        var saved = Service().Open(SavedGameName);
        Assert.StartsWith("Saved game at ", saved.Description);
        Assert.True(saved.PlayedTime > TimeSpan.Zero);
        // A single version means that the syncs have left no conflict behind.
        Assert.Single(saved.Versions);
    }

    [Theory]
    [InlineData("another class", "An error occured trying to load data.")]
    [InlineData("a bad ledger", "An error occured trying to load data.")]
    [InlineData("a damaged file", "Error: Damaged")]
    public void A_saved_game_that_cannot_be_read_changes_nothing_on_either_side(string trouble, string message)
    {
        var (ada, bob) = (NewPlayer(), NewPlayer());
        Win(bob, ("One", 900));
        var files = bob.Game.Game.Data.Sync.Collect()!;
        // The bad ledger sits in an otherwise well-formed record, so it gets past the record
        // reader and must be refused when the progress is merged.
        var data = new CloudSaveData(trouble == "a bad ledger" ? files with { Ledger = [1, 2] } : files).ToBytes();
        // Overwriting one letter keeps the length, so the record stays intact and just its class
        // name is wrong.
        if (trouble == "another class")
            data[data.AsSpan().IndexOf("CloudSaveData"u8)] = (byte)'X';
        Service().Commit(Service().Open(SavedGameName), TimeSpan.Zero, "", data, TestContext.Current.CancellationToken);
        var stored = Assert.Single(Directory.GetFiles(SavedGameFolder));
        // An unfinished JSON text breaks the service's own file, so the failure comes from the
        // service and not from the record inside, hence the different message.
        if (trouble == "a damaged file")
            File.WriteAllText(stored, "{");

        ada.Game.Game.GamesService.SyncCloudSave();
        ada.Reads(message);

        Assert.Equal((0, 0, 0, Main.StartingChips), Progress(ada));
        Assert.Equal([stored], Directory.GetFiles(SavedGameFolder));
    }

    [Fact]
    public void A_refused_sign_in_and_a_failed_write_are_not_called_a_success()
    {
        // A file where the service expects its folder makes the sign-in fail.
        File.WriteAllText(ServiceFolder, "in the way");
        var ada = NewPlayer();
        var games = ada.Game.Game.GamesService;
        games.SyncCloudSave();
        // The message is read before any frame has run, so the call itself must show it.
        Assert.Equal("Logging in to Google Play Games.", ada.Screen.Message);
        ada.Reads("Failed to login into Google Play Games.");

        File.Delete(ServiceFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(SavedGameFolder)!);
        // Now the service folder is there but a file takes the place of the saved game's folder.
        // The sign-in can succeed, and the failure moves on to the saved game.
        File.WriteAllText(SavedGameFolder, "in the way");
        games.SyncCloudSave();
        ada.Reads("Error: Unreachable");

        File.Delete(SavedGameFolder);
        games.SyncCloudSave();
        // The second call comes while the first is still under way and must not lead to a second
        // write, as the single log line shows.
        games.SyncCloudSave();
        ada.Reads(Success);
        Assert.Single(ada.Game.Log, line => line.Contains("Written save data!"));
    }

    [Fact]
    public void A_sync_that_has_timed_out_writes_nothing_when_the_stalled_service_answers_at_last()
    {
        var (ada, bob) = (NewPlayer(), NewPlayer());
        Win(bob, ("One", 900));
        Sync(bob);
        Win(ada, ("Two", 500));
        using var stalled = new ManualResetEventSlim();
        using var answers = new ManualResetEventSlim();
        // The hook signals that the write has been reached and then holds it. The event stays set
        // once answered, so the later sync passes through the same hook without stopping.
        ada.Game.Game.GamesServiceFolder.BeforeWrite = path =>
        {
            if (path.StartsWith(SavedGameFolder, StringComparison.Ordinal))
            {
                stalled.Set();
                answers.Wait();
            }
        };

        ada.Game.Game.GamesService.SyncCloudSave();
        ada.Game.WaitUntil(() => stalled.IsSet);
        // Both sides are recorded while the write is held, so whatever the late answer changes
        // will show in the comparison.
        var (savedGame, local) = (Snapshot(SavedGameFolder), ada.Snapshot(""));

        // The loop stands still meanwhile, as it does behind a call that blocks it: no frame counts for more than a tenth of a second.
        ada.Game.Host.WallClock.Now += TimeSpan.FromSeconds(31);
        ada.Game.Frames(1);
        Assert.Equal("Error: TimedOut", ada.Screen.Message);
        answers.Set();
        // Reads lets the released work finish. The timeout message must still stand, without a
        // late success replacing it.
        ada.Reads("Error: TimedOut");

        Assert.Equal(savedGame, Snapshot(SavedGameFolder));
        Assert.Equal(local, ada.Snapshot(""));
        Assert.Single(ada.Game.Log, line => line.Contains("The saved-game write was called off"));

        Sync(ada, bob);
        // The sync that was called off must not block a new one, and the new one has to carry both
        // players' scores.
        Assert.Equal((900, 500), (Progress(bob).One, Progress(bob).Two));
    }

    [Fact]
    public void A_sync_that_times_out_while_the_folder_hangs_in_a_change_leaves_the_game_running()
    {
        var ada = NewPlayer();
        using var stalled = new ManualResetEventSlim();
        using var answers = new ManualResetEventSlim();
        using var answered = new ManualResetEventSlim();
        ada.Game.Game.GamesServiceFolder.BeforeWrite = path =>
        {
            // Only the path ending in .json is held, so the hang comes at a later point than the
            // first touch of the folder.
            if (path.StartsWith(SavedGameFolder, StringComparison.Ordinal) && path.EndsWith(".json", StringComparison.Ordinal))
            {
                stalled.Set();
                answers.Wait(HangLimit);
                answered.Set();
            }
        };

        ada.Game.Game.GamesService.SyncCloudSave();
        ada.Game.WaitUntil(() => stalled.IsSet);
        ada.Game.Host.WallClock.Now += TimeSpan.FromSeconds(31);
        ada.Game.Frames(1);

        // The hook sets this event once it stops waiting. If the frame had waited for the folder,
        // it would have returned only after the limit, with the event set.
        Assert.False(answered.IsSet, "The frame waited for the folder.");
        Assert.Equal("Error: TimedOut", ada.Screen.Message);
        answers.Set();
        ada.Reads("Error: TimedOut");
        Sync(ada);
    }

    [Fact]
    public void At_a_start_only_the_games_own_writes_go_once_no_write_can_still_be_on_its_way_by_the_folders_clock()
    {
        var ada = NewPlayer();
        Sync(ada);
        var outside = Directory.CreateDirectory(Path.Combine(shared.FullName, "outside")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(ServiceFolder, "Saved Games", "Elsewhere"), outside);
        // By the folder's clock the ages are 2 hours and 50 minutes, and just the first is old
        // enough to go. By the fast machine clock the second would look like 1 hour 50 minutes.
        var (old, young) = (TimeSpan.FromHours(2), TimeSpan.FromMinutes(50));
        var abandoned = (File: Path.Combine(SavedGameFolder, Written()), Age: old);
        (string File, TimeSpan Age)[] kept =
        [
            (Path.Combine(ServiceFolder, "Players", Written()), young),
            (Path.Combine(SavedGameFolder, Written()), TimeSpan.Zero),
            (Path.Combine(ServiceFolder, "Another app", "movie.mkv.partial"), old),
            (Path.Combine(SavedGameFolder, "notes.partial"), old),
            (Path.Combine(outside, Written()), old),
        ];
        foreach (var (file, age) in kept.Prepend(abandoned))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "cut sho");
            // The age is set from the real clock, which the file system uses too, and not from the
            // host's WallClock, which is put wrong below.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow - age);
        }

        // This machine's clock runs an hour fast, and the staged save of another installation was written just now.
        ada.Game.Host.WallClock.Now = DateTimeOffset.UtcNow + TimeSpan.FromHours(1);
        ada.Restart();

        Assert.False(File.Exists(abandoned.File));
        Assert.All(kept, each => Assert.True(File.Exists(each.File), each.File));
        Sync(ada);

        static string Written() => Guid.NewGuid().ToString("N") + ".partial";
    }

    [Fact]
    public void Saving_and_loading_each_do_half_of_a_sync()
    {
        var (ada, bob) = (NewPlayer(), NewPlayer());
        Win(ada, ("One", 900));
        bob.Game.Game.GamesService.LoadCloudSave();
        bob.Reads("Could not find any data to load on this account.");

        ada.Game.Game.GamesService.SaveCloudSave();
        // Saving has no message to wait for here, so the test lets the work settle before it lists
        // the files.
        ada.Settle();
        var stored = Directory.GetFiles(SavedGameFolder);
        bob.Game.Game.GamesService.LoadCloudSave();
        bob.Reads("Load successful!");

        Assert.Equal(900, Progress(bob).One);
        Assert.Equal(stored, Directory.GetFiles(SavedGameFolder));
    }

    [Fact]
    public void Of_two_writes_in_conflict_the_one_played_longest_wins()
    {
        var service = Service();
        var opened = service.Open("game");
        service.Commit(opened, TimeSpan.FromHours(2), "long", [1], TestContext.Current.CancellationToken);
        // Both commits start from the same opened state, which is what makes them a conflict. The
        // 2-hour write wins although it came first.
        service.Commit(opened, TimeSpan.FromHours(1), "short", [2], TestContext.Current.CancellationToken);

        var settled = service.Open("game");
        Assert.Equal([1], settled.Data);

        // This commit builds on the settled state, so it is no conflict and wins even with a
        // played time of zero.
        service.Commit(settled, TimeSpan.Zero, "next", [3], TestContext.Current.CancellationToken);
        Assert.Equal([3], service.Open("game").Data);
    }

    [Fact]
    public void The_leaderboard_keeps_best_scores_and_always_shows_the_local_player()
    {
        var ada = NewPlayer();
        // The rivals score 101 to 109. The user names hold path characters and must still be shown
        // unchanged.
        foreach (var rival in Enumerable.Range(1, 9))
            Service($"../Rival {rival}").ReportScore(ada.Game.Settings.LeaderboardId, 100 + rival);

        ada.Game.Game.GamesService.LScore(42);
        ada.Game.Game.GamesService.LScore(41);
        ada.Game.Game.GamesService.DisplayLeaderboard();

        var shown = string.Join('|', ada.Settle().Screen.Texts);
        Assert.Contains("|1|../Rival 9|109|2|../Rival 8|108|", shown);
        // Nine rivals are ahead of 42, so the local player has rank 10 and is listed straight
        // after the sixth row. The later, lower 41 must not replace 42.
        Assert.Contains($"|6|../Rival 4|104|10|{Environment.UserName}|42", shown);
    }

    /// <summary>
    /// The order matters: a player receives only what those before her have already written, so the
    /// first one often has to come again at the end.
    /// </summary>
    private static void Sync(params Player[] inOrder)
    {
        foreach (var player in inOrder)
        {
            player.Game.Game.GamesService.SyncCloudSave();
            player.Reads(Success);
        }
    }

    private static void Win(Player player, params (string Level, int Score)[] results)
    {
        // Scores go straight into the store without a level being played, so the chips and
        // statistics can be checked apart from them.
        foreach (var (level, score) in results)
            player.Game.Game.Data.Scores.StoreScore(score, stars: 1, level, time: 10, "Classic", Categories.Main, EDataPath.Resources);
    }

    private static (int One, int Two, int Three, int Chips) Progress(Player player)
    {
        var data = player.Game.Game.Data;
        return (Best("One"), Best("Two"), Best("Three"), data.Main.CCount);

        // A level without a score counts as 0, so a missing result and an untouched one compare
        // alike.
        int Best(string level) => data.Scores.ObtainScore(level, Categories.Main, "Classic", EDataPath.Resources)?.Score ?? 0;
    }

    /// <summary>Every file in a folder with its content, for checking that nothing has changed.</summary>
    private static List<string> Snapshot(string folder) => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(file => $"{file} {Convert.ToHexString(File.ReadAllBytes(file))}")
        .ToList();

    private Player NewPlayer()
    {
        players.Add(new Player(settings => settings with { GamesServiceFolder = ServiceFolder }));
        return players[^1];
    }

    /// <summary>
    /// Gives a test its own signed-in client of the players' folder, independent of any game.
    /// </summary>
    private FolderGamesService Service(string user = "Somebody")
    {
        var service = new FolderGamesService(ServiceFolder, user);
        service.Authenticate();
        return service;
    }
}
