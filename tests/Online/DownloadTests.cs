/*
 * Drives a player through downloading shared levels by code, and compares the messages shown and
 * the files on disk with what is expected. Tests build their shares in memory with Gzip, Package
 * and Archive, publish them through ShareFiles, and let the player enter the code that comes back
 * on the main menu or on the collection screen. Cloud.Inject sets a fault for chosen traffic, so
 * its place in a test decides which requests can meet it. A snapshot taken beforehand is the
 * baseline that a failed or cancelled download must leave unchanged. StartDownload returns while
 * the transfer may still be running, whereas Download and ShouldFailOnBothScreens wait for an
 * outcome.
 */
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Marrowind.CloudServer;
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Online;

/// <summary>Downloads by code, each tried from the main menu and from the collection screen.</summary>
public sealed class DownloadTests : CloudTest
{
    /// <summary>
    /// Expected on the collection screen where the main menu says "Invalid link" for the same code.
    /// </summary>
    private const string Expired = "The provided link is invalid or expired.";
    private const string NotInstalled = "Error: Failed to install levels...";
    private const string NotUnpacked = "Something went wrong...";
    private const string TransferFailed = "Download Failed";
    /// <summary>
    /// Lists a single level, One. An archive must hold that level as the entry One.bytes, while a
    /// package pairs its levels with the listed names by position.
    /// </summary>
    private const string Record = """{"levels":["One"],"version":1,"name":"Caves"}""";
    /// <summary>
    /// The arrays run in parallel, one index for each block: here type 2 lies at 1,1 and type 6 at
    /// 2,1.
    /// </summary>
    private const string Level = """{"x":[1,2],"y":[1,1],"type":[2,6],"variant":[0,0]}""";
    /// <summary>
    /// Differs from Level only in its second x, 3 instead of 2, so a test can tell which of the two
    /// was installed.
    /// </summary>
    private const string OtherLevel = """{"x":[1,3],"y":[1,1],"type":[2,6],"variant":[0,0]}""";
    /// <summary>
    /// Covers the same cells as Level but with type 4 in both. It parses well and is still expected
    /// to be refused.
    /// </summary>
    private const string Walls = """{"x":[1,2],"y":[1,1],"type":[4,4],"variant":[0,0]}""";

    /// <summary>
    /// Each row names an arm of the switch below, then the message for the main menu and the one
    /// for the collection screen. The two differ for a lone level file and for links that yield no
    /// file, and agree for packages and archives.
    /// </summary>
    [Theory]
    [InlineData("no link", "Invalid link", Expired)]
    [InlineData("an empty folder", "No downloadable files found", "Filenode is null")]
    [InlineData("a stray file", "No downloadable files found", "Download failed...")]
    [InlineData("a name that climbs", TransferFailed, TransferFailed)]
    [InlineData("a package that climbs", NotInstalled, NotInstalled)]
    [InlineData("a broken package", NotInstalled, NotInstalled)]
    [InlineData("a broken level", NotInstalled, "Download failed...")]
    [InlineData("an archive that climbs", NotUnpacked, NotUnpacked)]
    [InlineData("an archive without end", NotUnpacked, NotUnpacked)]
    [InlineData("a level that is a package", NotInstalled, "Download failed...")]
    [InlineData("a level that places nothing", NotInstalled, "Download failed...")]
    [InlineData("a package of empty levels", NotInstalled, NotInstalled)]
    [InlineData("a package of levels that place nothing", NotInstalled, NotInstalled)]
    [InlineData("an archive whose level is a folder", NotUnpacked, NotUnpacked)]
    [InlineData("a level of empty arrays", NotInstalled, "Download failed...")]
    [InlineData("a level of unknown blocks", NotInstalled, "Download failed...")]
    [InlineData("a level off the grid", NotInstalled, "Download failed...")]
    [InlineData("a level of walls", NotInstalled, "Download failed...")]
    [InlineData("a level whose start is covered", NotInstalled, "Download failed...")]
    [InlineData("a package of walls", NotInstalled, NotInstalled)]
    [InlineData("an archive of walls", NotUnpacked, NotUnpacked)]
    [InlineData("an archive of ghosts", NotUnpacked, NotUnpacked)]
    [InlineData("an archive of two records", NotUnpacked, NotUnpacked)]
    public void A_hostile_link_installs_nothing(string link, string inMenu, string inCollections)
    {
        // The share installed first gives the failures something to damage: its Caves folder has
        // to come through both attempts unchanged.
        var bob = NewPlayer().PassGate().Paste(ShareFiles(("Caves.levelpackage", Package("Caves")))).Click("back");
        // "An archive without end" has no arm of its own and reaches the default: one entry of 70
        // << 20 = 73,400,320 zero bytes, which compresses to a small upload but unpacks to far
        // more. A new row whose name is misspelt here would run that case too. The broken package
        // loses its last 20 bytes, so its compressed stream ends early.
        var code = link switch
        {
            "no link" => "#nonsense",
            "an empty folder" => ShareFiles(),
            "a stray file" => ShareFiles(("notes.txt", [1])),
            "a name that climbs" => ShareFiles(("../Levels/Online/x.levelpackage", Package("x"))),
            "a package that climbs" => ShareFiles(("Caves.levelpackage", Package("../Editor/x"))),
            "a broken package" => ShareFiles(("Caves.levelpackage", Package("Caves")[..^20])),
            "a broken level" => ShareFiles(("One.bytes", Gzip("not a level"))),
            "an archive that climbs" => ShareFiles(("Caves.zipcollection", Archive(("../../Levels/x", [1])))),
            "a level that is a package" => ShareFiles(("One.bytes", Package("Caves"))),
            "a level that places nothing" => ShareFiles(("One.bytes", Gzip("{}"))),
            "a package of empty levels" => ShareFiles(("Caves.levelpackage", Package("Caves", level: ""))),
            "a package of levels that place nothing" => ShareFiles(("Caves.levelpackage", Package("Caves", level: "{}"))),
            "an archive whose level is a folder" => ShareFiles(
                ("Caves.zipcollection", Archive(("One.bytes/x", Gzip(Level)), ("data.collection", Encoding.UTF8.GetBytes(Record))))),
            "a level of empty arrays" => ShareFiles(("One.bytes", Gzip("""{"x":[],"y":[],"type":[],"variant":[]}"""))),
            "a level of unknown blocks" => ShareFiles(("One.bytes", Gzip("""{"x":[1,2],"y":[1,1],"type":[99,-7]}"""))),
            "a level off the grid" => ShareFiles(("One.bytes", Gzip("""{"x":[60,-1,5],"y":[1,1,24],"type":[2,6,6]}"""))),
            "a level of walls" => ShareFiles(("One.bytes", Gzip(Walls))),
            "a level whose start is covered" => ShareFiles(("One.bytes", Gzip("""{"x":[1,1,2],"y":[1,1,1],"type":[2,0,6]}"""))),
            "a package of walls" => ShareFiles(("Caves.levelpackage", Package("Caves", Walls))),
            "an archive of walls" => ShareFiles(
                ("Caves.zipcollection", Archive(("One.bytes", Gzip(Walls)), ("data.collection", Encoding.UTF8.GetBytes(Record))))),
            "an archive of ghosts" => ShareFiles(
                ("Caves.zipcollection", Archive(("Two.bytes", Gzip(Level)), ("data.collection", Encoding.UTF8.GetBytes(Record))))),
            "an archive of two records" => ShareFiles(("Caves.zipcollection", Archive(
                ("One.bytes", Gzip(Level)), ("Two.bytes", Gzip(OtherLevel)), ("data.collection", Encoding.UTF8.GetBytes(Record)),
                ("other.collection", Encoding.UTF8.GetBytes("""{"levels":["Two"],"version":1,"name":"Other"}"""))))),
            _ => ShareFiles(("Caves.zipcollection", Archive(("One.bytes", new byte[70 << 20])))),
        };

        ShouldFailOnBothScreens(bob, code, inMenu, inCollections);
    }

    /// <summary>
    /// "down" drops all traffic, so the code can't even be looked up and reads like a bad link.
    /// "cut" and "corrupt" touch only the file transfer, so the lookup succeeds and the failure
    /// comes later, with another message.
    /// </summary>
    [Theory]
    [InlineData("down", "Invalid link", Expired)]
    [InlineData("cut", TransferFailed, TransferFailed)]
    [InlineData("corrupt", TransferFailed, TransferFailed)]
    public void Trouble_with_the_service_is_shown_and_leaves_what_was_installed(string trouble, string inMenu, string inCollections)
    {
        // The share is installed once before any fault is set, so that the failing attempts run
        // against a collection that came from this very code.
        var code = ShareFiles(("Caves.levelpackage", Package("Caves")));
        var bob = NewPlayer().PassGate().Paste(code).Click("back");
        // The injected fault isn't disposed here, so it still stands when the second screen makes
        // its attempt.
        _ = trouble switch
        {
            "down" => Cloud.Inject(Traffic.Everything, Fault.Drop),
            "cut" => Cloud.Inject(Traffic.Downloads, Fault.Cut),
            _ => Cloud.Inject(Traffic.Downloads, Fault.Corrupt),
        };

        ShouldFailOnBothScreens(bob, code, inMenu, inCollections);
    }

    [Fact]
    public void A_service_that_is_busy_and_then_slow_only_makes_the_player_wait()
    {
        var bob = NewPlayer().PassGate();
        // The clipboard holds the whole web address this time, not the bare code, and the prompt
        // has to accept that as well.
        bob.Clipboard = Cloud.WebUri + ShareFiles(("Caves.levelpackage", Package("Caves")));
        // Only the first listing request is turned away. The download can succeed only if the game
        // asks again by itself.
        Cloud.Inject(Traffic.Command("f"), Fault.TryAgain, times: 1);
        // The stall lasts until this block ends. Disposing it lets the transfer go on, so the
        // checks inside see a download that can't have finished.
        using (var stalled = Cloud.Inject(Traffic.Downloads, Fault.Stall))
        {
            bob.Click("ENTER CODE").Screen.Click("ACCEPT");
            // Waiting for the stall to be reached makes sure that the text belongs to a transfer
            // under way, and the ten frames show that the game keeps running meanwhile.
            bob.Game.WaitUntil(() => stalled.Reached.IsCompleted).Frames(10).Screen.ShouldShow("Downloading...");
        }

        Assert.Null(bob.Settle().Screen.Message);
        Assert.Equal(["Caves"], bob.Folders(Categories.Online));
    }

    /// <summary>
    /// Of the four listed levels only One and Three may arrive. Ghost has no content, Walls has
    /// content that can't be played, and the archive's Stray is playable but not listed.
    /// </summary>
    [Theory]
    [InlineData("menu", "archive")]
    [InlineData("collections", "archive")]
    [InlineData("collections", "package")]
    public void A_share_installs_only_the_listed_levels_that_it_holds_and_that_can_be_played(string screen, string kind)
    {
        const string listing = """{"levels":["One","Ghost","Walls","Three"],"version":1,"name":"Caves"}""";
        // In the package the contents follow the order of the listing, so the empty string stands
        // at Ghost's place. The archive simply has no entry for Ghost, and adds a script and a
        // program that must not be written out.
        var code = kind == "archive"
            ? ShareFiles(("Caves.zipcollection", Archive(
                ("One.bytes", Gzip(Level)), ("Walls.bytes", Gzip(Walls)), ("Three.bytes", Gzip(OtherLevel)), ("Stray.bytes", Gzip(Level)),
                ("run.sh", Encoding.UTF8.GetBytes("#!/bin/sh\n")), ("sub/dir/x.exe", [0x4D, 0x5A]),
                ("data.collection", Encoding.UTF8.GetBytes(listing)))))
            : ShareFiles(("Caves.levelpackage", Package("Caves", listing, Level, "", Walls, OtherLevel)));
        var bob = NewPlayer().PassGate();
        if (screen == "collections")
            bob.Click("COLLECTIONS", "Online");

        Assert.Null(bob.Paste(code).Screen.Message);
        Assert.Equal(["One", "Three"], bob.Levels(Categories.Online, "Caves"));
        var online = Path.Combine(bob.Game.Settings.DataRoot, "Levels", Categories.Online);
        // Comparing the full list of files also catches an unlisted one. A snapshot line starts
        // with the path and a space, so taking the part before the first space works only while
        // paths hold no spaces.
        Assert.Equal(
            ["Caves.bytes", "Caves/One.bytes", "Caves/Three.bytes"],
            bob.Snapshot(Path.Combine("Levels", Categories.Online)).ConvertAll(file => Path.GetRelativePath(online, file.Split(' ')[0])));
    }

    /// <summary>
    /// The sizes probe different limits. 5,000,000,000 is beyond 32 bits and would shrink to a
    /// harmless looking 705,032,704 if it were cut down to them, and long.MaxValue overflows as
    /// soon as anything is added to it.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000_000_000)]
    [InlineData(long.MaxValue)]
    [InlineData(5_000_000_000)]
    public void A_declared_size_that_no_share_comes_near_fails_before_anything_is_fetched(long size)
    {
        var code = ShareFiles(("Caves.levelpackage", Package("Caves")));
        var bob = NewPlayer().PassGate().Paste(code).Click("back");
        // Rewrites the size that the answer to command g declares. It is set after the first
        // install, which therefore still sees the true size.
        Cloud.Inject(Traffic.Command("g"), Fault.Rewrite(answer => Regex.Replace(answer, "\"s\":[0-9]+", $"\"s\":{size}")));
        // Offers 256 MiB to any transfer that starts. The zero hits checked below prove that the
        // declared size alone ended the download, before the file was requested.
        var flood = Cloud.Inject(Traffic.Downloads, Fault.Flood(256 << 20));

        ShouldFailOnBothScreens(bob, code, TransferFailed, TransferFailed);
        Assert.Equal(0, flood.Hits);
        Assert.Empty(bob.Snapshot("Temp"));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("collections")]
    public void A_download_that_trickles_ends_on_the_game_s_clock(string screen)
    {
        var bob = NewPlayer().PassGate();
        var before = Installed(bob);
        // Stays in place until the test ends, so the transfer can't complete and only the game's
        // own time limit can finish it.
        using var trickle = Cloud.Inject(Traffic.Downloads, Fault.Trickle(TimeSpan.FromSeconds(1)));
        StartDownload(bob, screen, ShareFiles(("Caves.levelpackage", Package("Caves"))));
        bob.Game.WaitUntil(() => trickle.Reached.IsCompleted);

        // Frames that no worker holds up: ten minutes of the game's clock go by at once.
        bob.Game.Host.FramesPerSecond = 10;
        // At ten frames a second, 600 seconds are 6,000 frames, each of which moves the game's
        // clock on by a tenth of a second.
        bob.Game.Wait(seconds: 600);
        // The fixed rate is cleared before the message is awaited, so it covers only the ten
        // minutes above.
        bob.Game.Host.FramesPerSecond = null;
        bob.Reads(TransferFailed);

        Assert.Equal(before, Installed(bob));
    }

    [Theory]
    [InlineData("menu", "keyboard")]
    [InlineData("menu", "controller")]
    [InlineData("collections", "keyboard")]
    [InlineData("collections", "controller")]
    public void Going_back_cancels_a_download_and_leaves_nothing(string screen, string input)
    {
        var bob = NewPlayer().PassGate();
        var before = Installed(bob);
        using var trickle = Cloud.Inject(Traffic.Downloads, Fault.Trickle(TimeSpan.FromSeconds(1)));
        StartDownload(bob, screen, ShareFiles(("Caves.levelpackage", Package("Caves"))));
        // Escape must hit a running file transfer, so the test first waits for the trickle to be
        // reached. Cancelling during the earlier requests has a test of its own below.
        bob.Game.WaitUntil(() => trickle.Reached.IsCompleted).Frames(5).Screen.ShouldShow("Downloading...").ShouldShow("Cancel");

        // The discard is there because C# doesn't accept a conditional expression as a statement.
        _ = input == "keyboard" ? bob.Screen.Press(Key.Escape) : bob.Screen.Press(ControllerButton.East);
        bob.Reads("Download cancelled");

        // The comparison includes the temp folder, so a partly fetched file left behind fails the
        // test as well.
        Assert.Equal(before, Installed(bob));
    }

    /// <summary>
    /// Command f asks for the listing and g for the file's address.
    /// </summary>
    [Theory]
    [InlineData("collections", "f")]
    [InlineData("collections", "g")]
    [InlineData("menu", "g")]
    public void Going_back_while_the_service_holds_the_listing_or_the_file_s_address_cancels_that_request(string screen, string command)
    {
        var bob = NewPlayer().PassGate();
        var code = ShareFiles(("Caves.levelpackage", Package("Caves")));
        var before = Installed(bob);
        if (screen == "collections")
            bob.Click("COLLECTIONS", "Online");

        bob.Clipboard = code;
        bob.Click("ENTER CODE");
        // Set only once the prompt is open, so the request that it holds is one that ACCEPT sends.
        using var held = Cloud.Inject(Traffic.Command(command), Fault.Hold);
        bob.Screen.Click("ACCEPT");
        bob.Game.WaitUntil(() => held.Reached.IsCompleted).Frames(5).Screen.ShouldShow("Downloading...").ShouldShow("Cancel");

        bob.Screen.Press(Key.Escape);
        bob.Reads("Download cancelled");

        // Had it waited for the service to give up, the request would have run out of time.
        Assert.DoesNotContain(bob.Game.Log, line => line.Contains("did not answer in time", StringComparison.Ordinal));
        Assert.Equal(before, Installed(bob));
    }

    [Theory]
    [InlineData("menu", "package")]
    [InlineData("menu", "archive")]
    [InlineData("collections", "package")]
    [InlineData("collections", "archive")]
    public void A_share_installs_while_the_frames_go_on_and_going_back_stops_it_before_it_moves_in(string screen, string kind)
    {
        var bob = NewPlayer().PassGate();
        var before = Installed(bob);
        var code = kind == "archive"
            ? ShareFiles(("Caves.zipcollection", Archive(("One.bytes", Gzip(Level)), ("data.collection", Encoding.UTF8.GetBytes(Record)))))
            : ShareFiles(("Caves.levelpackage", Package("Caves")));
        // The test's own thread runs the frames, so its id tells whether the install was moved to
        // another thread.
        var frameLoop = Environment.CurrentManagedThreadId;
        // Written before assembled is set and read only after it was seen set, so the value is
        // visible across the threads.
        var isOnFrameLoop = false;
        using ManualResetEventSlim assembled = new(), movesOn = new();
        // The hook runs when the share is unpacked but not yet in the levels folder, the last
        // point at which cancelling can still leave nothing behind.
        bob.Files.BeforeMoveIn = () =>
        {
            // Held here, an install on the frame loop would hold up the very frames that are to answer the player.
            isOnFrameLoop = Environment.CurrentManagedThreadId == frameLoop;
            assembled.Set();
            // On the frame loop this wait would block the thread that has to release it. Skipping
            // it there lets the assertion below report the cause, and the one-minute limit keeps a
            // failed test from leaving a worker waiting for good.
            if (!isOnFrameLoop)
                movesOn.Wait(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);
        };

        StartDownload(bob, screen, code);
        bob.Game.WaitUntil(() => assembled.IsSet);
        Assert.False(isOnFrameLoop, "The install ran on the frame loop");
        bob.Game.Frames(5).Screen.ShouldShow("Installing...").ShouldShow("Cancel");

        bob.Screen.Press(Key.Escape).ShouldShow("Cancelling...");
        // Released only after the player has cancelled, so the install resumes with the
        // cancellation already made and has to stop instead of moving in.
        movesOn.Set();
        bob.Reads("Download cancelled");

        Assert.Equal(before, Installed(bob));
    }

    /// <summary>
    /// One is listed at places 0, 1 and 3. In the package place 0 holds Level and the others
    /// OtherLevel, so taking a later entry would show up as an x of 1, 3. The archive can hold only
    /// one file for the name, so there just the listing repeats.
    /// </summary>
    [Theory]
    [InlineData("menu", "package")]
    [InlineData("menu", "archive")]
    [InlineData("collections", "package")]
    [InlineData("collections", "archive")]
    public void A_level_listed_twice_installs_once_as_its_first_entry_has_it(string screen, string kind)
    {
        const string listing = """{"levels":["One","One","Two","One"],"version":1,"name":"Caves"}""";
        var code = kind == "archive"
            ? ShareFiles(("Caves.zipcollection", Archive(
                ("One.bytes", Gzip(Level)), ("Two.bytes", Gzip(OtherLevel)), ("data.collection", Encoding.UTF8.GetBytes(listing)))))
            : ShareFiles(("Caves.levelpackage", Package("Caves", listing, Level, OtherLevel, OtherLevel, OtherLevel)));
        var bob = NewPlayer().PassGate();

        Download(bob, screen, code);

        Assert.Equal(["One", "Two"], bob.Levels(Categories.Online, "Caves"));
        var one = bob.Files.ObtainLevel(EDataPath.PersistentData, Categories.Online, "Caves", "One", out _)!;
        Assert.Equal([1, 2], one.D!.X);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("collections")]
    public void An_install_that_throws_takes_the_progress_dialog_with_it(string screen)
    {
        var bob = NewPlayer().PassGate();
        // Throws part way through moving the collection in, which stands for an error that the
        // install doesn't expect.
        bob.Files.BetweenRenames = () => throw new KilledHere();
        if (screen == "collections")
            bob.Click("COLLECTIONS", "Online");

        Assert.Throws<KilledHere>(() => bob.Paste(ShareFiles(("Caves.levelpackage", Package("Caves")))));

        Assert.False(bob.Game.Game.OnlineDialogs.Progress.IsDisplaying);
        // Nothing is asserted after this. The key press and the frames only have to run without
        // throwing, which shows that the game still takes input after the failed install.
        bob.Screen.Press(Key.Escape);
        bob.Game.Frames(5);
    }

    /// <summary>
    /// The file is called "Other name" but the package inside names the folder Caves-1, and the
    /// package wins. It also names the Editor category, yet the collection ends up under Online.
    /// </summary>
    [Fact]
    public void A_package_is_opened_by_the_folder_that_it_installs_whatever_lies_beside_it()
    {
        var bob = NewPlayer().PassGate().Paste(ShareFiles(("notes.txt", [1]), ("Other name.levelpackage", Package("Caves-1"))));

        Assert.Equal(new(EDataPath.PersistentData, Categories.Online, "Caves-1", "Caves"), bob.Game.Game.Data.Main.GetActiveCollection());
    }

    [Fact]
    public void The_collection_screen_installs_an_archive_but_prefers_a_package()
    {
        // The archive's record says Caves, but the folder comes from the file name, hence Old
        // below.
        var archive = ("Old.zipcollection", Archive(("One.bytes", Gzip(Level)), ("data.collection", Encoding.UTF8.GetBytes(Record))));
        var code = ShareFiles(archive);

        // The archive is handed over first, so the package isn't chosen merely for its place in
        // the share.
        var bob = NewPlayer().Click("COLLECTIONS", "Online").Paste(ShareFiles(archive, ("New.levelpackage", Package("New"))));
        Assert.Equal(["New"], bob.Folders(Categories.Online));

        Assert.Equal(["One"], bob.Paste(code).Levels(Categories.Online, "Old"));
        var origin = bob.Files.GetCollection(EDataPath.PersistentData, Categories.Online, "Old")!.OnlineIdentifier;
        Assert.Equal(Cloud.WebUri + code[..code.LastIndexOf('!')], origin);
    }

    [Theory]
    [InlineData("menu", "archive")]
    [InlineData("menu", "package")]
    [InlineData("collections", "archive")]
    [InlineData("collections", "package")]
    public void A_stranger_s_share_goes_beside_an_installed_collection_that_only_its_own_link_replaces(string screen, string kind)
    {
        var bob = NewPlayer().PassGate();
        var own = ShareFiles(("Caves.levelpackage", Package("Caves")));
        // Both kinds aim at the folder Caves: the archive by its file name, the package by the
        // folder that it names inside, whatever its file is called.
        var stranger = kind == "archive"
            ? ShareFiles(("Caves.zipcollection", Archive(("One.bytes", Gzip(OtherLevel)), ("data.collection", Encoding.UTF8.GetBytes(Record)))))
            : ShareFiles(("Theirs.levelpackage", Package("Caves", OtherLevel)));
        Download(bob, screen, own);
        var installed = bob.Snapshot("Levels");

        Download(bob, screen, stranger);
        Assert.Equal(["Caves 2", "Caves"], bob.Folders(Categories.Online));
        // Without the new folder's files, the snapshot must equal the one from before: the
        // stranger's share changed nothing that was there.
        Assert.Equal(installed, bob.Snapshot("Levels").FindAll(file => !file.Contains("Caves 2", StringComparison.Ordinal)));
        // Relies on Folders giving "Caves 2" before "Caves", which is why the stranger's origin
        // comes first.
        Assert.Equal([Origin(stranger), Origin(own)], bob.Folders(Categories.Online).ConvertAll(folder => RecordOf(bob, folder).OnlineIdentifier));

        // The same link again replaces what it brought. A collection that can't say where it came from counts as another's.
        Download(bob, screen, own);
        Assert.Equal(["Caves 2", "Caves"], bob.Folders(Categories.Online));
        var caves = RecordOf(bob, "Caves");
        // With its origin blanked, Caves no longer matches its own link, and Caves 2 belongs to
        // the stranger. The next download therefore has to open Caves 3.
        caves.OnlineIdentifier = "";
        bob.Files.SetCollectionData(Categories.Online, "Caves", caves, create: false);
        Download(bob, screen, own);
        Assert.Equal(["Caves 2", "Caves 3", "Caves"], bob.Folders(Categories.Online));
    }

    [Fact]
    public void A_replacement_that_a_kill_cut_short_is_undone_at_the_next_start()
    {
        var code = ShareFiles(("Caves.levelpackage", Package("Caves")));
        var bob = NewPlayer().PassGate();
        Download(bob, "collections", code);
        var installed = bob.Snapshot("Levels");

        // Stops the replacement between its renames, when the old collection is no longer fully in
        // place.
        bob.Files.BetweenRenames = () => throw new KilledHere();
        Assert.Throws<KilledHere>(() => bob.Click("COLLECTIONS", "Online").Paste(code));
        // Proves that the interruption really left the folder changed. Otherwise the equality at
        // the end would hold without any recovery.
        Assert.NotEqual(installed, bob.Snapshot("Levels"));

        bob.Restart().Click("COLLECTIONS", "Online").Screen.ShouldShow("Caves").ShouldShow("0/1");
        Assert.Equal(installed, bob.Snapshot("Levels"));
    }

    [Fact]
    public void The_prompt_needs_a_network_and_offers_only_a_clipboard_that_looks_like_a_code()
    {
        var bob = NewPlayer().PassGate();
        bob.Game.Host.Devices.IsOnline = false;
        bob.Click("ENTER CODE").Reads("Not connected to the internet");

        bob.Game.Host.Devices.IsOnline = true;
        bob.Clipboard = "my shopping list";
        // Text that doesn't look like a code must not be filled in, so the placeholder still
        // shows.
        bob.Click("ENTER CODE").Screen.ShouldShow("Level code...").ShouldNotShow("shopping");

        Assert.Null(bob.Click("ACCEPT").Screen.Message);
        // Accepting the empty prompt must not reach the service: no listing was requested.
        Assert.DoesNotContain("f", Cloud.Commands);
    }

    /// <summary>
    /// Starts from the main menu and doesn't wait for the result, so a fault meant for the transfer
    /// has to be injected before this call.
    /// </summary>
    private static void StartDownload(Player player, string screen, string code)
    {
        if (screen == "collections")
            player.Click("COLLECTIONS", "Online");

        player.Clipboard = code;
        player.Click("ENTER CODE").Screen.Click("ACCEPT");
    }

    /// <summary>What the levels folder and the temp folder hold.</summary>
    private static List<string> Installed(Player player) => [.. player.Snapshot("Levels"), .. player.Snapshot("Temp")];

    /// <summary>
    /// Expects the player on the main menu. The temp folder is checked after each attempt, the
    /// levels folder once after both.
    /// </summary>
    private static void ShouldFailOnBothScreens(Player player, string code, string inMenu, string inCollections)
    {
        // The collection screen is opened once before the snapshot, so that anything this visit
        // writes is part of the baseline and isn't blamed on the download.
        player.Click("COLLECTIONS", "Editor", "back");
        var before = player.Snapshot("Levels");
        // Guards the comparison at the end, which would pass without meaning if there were nothing
        // to lose.
        Assert.NotEmpty(before);

        player.Paste(code).Reads(inMenu);
        Assert.Empty(player.Snapshot("Temp"));
        player.Click("COLLECTIONS", "Online").Paste(code).Reads(inCollections);
        Assert.Empty(player.Snapshot("Temp"));

        Assert.Equal(before, player.Snapshot("Levels"));
    }

    /// <summary>
    /// Installs a share and requires that no message is left on the screen. It begins and ends on
    /// the main menu, so calls can follow one another.
    /// </summary>
    private static void Download(Player player, string screen, string code)
    {
        if (screen == "collections")
            player.Click("COLLECTIONS", "Online");

        Assert.Null(player.Paste(code).Screen.Message);
        player.Click("back");
    }

    private static LevelCollectionData RecordOf(Player player, string folder) =>
        player.Files.GetCollection(EDataPath.PersistentData, Categories.Online, folder)!;

    /// <summary>
    /// Cuts the code at its last '!', so "a!b!c" gives the web address followed by "a!b". A code
    /// without '!' throws.
    /// </summary>
    private string Origin(string code) => Cloud.WebUri + code[..code.LastIndexOf('!')];

    private static byte[] Gzip(string text) => FileHelper.Compress(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Given just two strings, C# prefers this overload to the one that needs its params expanded,
    /// so the second is the level. To pass a record, at least one level has to follow it.
    /// </summary>
    private static byte[] Package(string folder, string level = Level) => Package(folder, Record, level);

    /// <summary>
    /// The record is parsed while the package is built, so a malformed one fails the test here and
    /// not in the game. The levels are plain text and go in as they are, valid or not.
    /// </summary>
    private static byte[] Package(string folder, string record, params string[] levels) =>
        FileHelper.Compress(RecordJson.ToBytes(new LevelCollectionPackage
        {
            CollectionReference = new(EDataPath.PersistentData, Categories.Editor, folder, "Caves"),
            CollectionData = RecordJson.Require<LevelCollectionData>(Encoding.UTF8.GetBytes(record)),
            LevelData = levels,
        }));

    /// <summary>
    /// Writes entries back to back in one gzip stream, with no count: path length, path, content
    /// length, content. "One.bytes" has 9 characters, so its entry takes 4 + 18 + 4 bytes before
    /// the content. Paths aren't checked, which lets a test write one that climbs out of its
    /// folder.
    /// </summary>
    private static byte[] Archive(params (string Path, byte[] Content)[] entries)
    {
        using var packed = new MemoryStream();
        // Has to be closed before the bytes are taken, since the gzip stream writes its last block
        // only then. ToArray still works on the closed memory stream.
        using (var writer = new BinaryWriter(new GZipStream(packed, CompressionLevel.Optimal)))
        {
            foreach (var (path, content) in entries)
            {
                // The length counts UTF-16 characters, not bytes. Passing the string to the writer
                // directly would add a prefix of another form and encode it as UTF-8.
                writer.Write([.. BitConverter.GetBytes(path.Length), .. Encoding.Unicode.GetBytes(path)]);
                writer.Write(content.Length);
                writer.Write(content);
            }
        }

        return packed.ToArray();
    }

    /// <summary>
    /// A type of its own, so that Assert.Throws, which wants the exact type, is satisfied only by
    /// the hook's exception.
    /// </summary>
    private sealed class KilledHere : Exception;
}
