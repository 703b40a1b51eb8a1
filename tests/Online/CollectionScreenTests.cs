using Marrowind.CloudServer;
using Marrowind.Data.Levels;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Online;

public sealed class CollectionScreenTests : CloudTest
{
    /// <summary>
    /// These must match the game's messages exactly, as Reads is given them to tell which question
    /// is being answered.
    /// </summary>
    private const string RemoveLocally = "Are you sure that you want to remove this collection?";
    private const string RemoveFromCloud = "WARNING this will remove it from the internet. Do you want to continue?";
    private const string Overwrite = "WARNING: This will overwrite your current collection. Are you sure you want to continue?";

    [Fact]
    public void The_campaign_shows_its_progress_and_can_only_be_played()
    {
        var ada = NewPlayer().PassGate().Click("COLLECTIONS", "Classic");
        // Read from the game's own files, so the expected text follows when levels are added to
        // the campaign.
        var levelCount = ada.Files.GetCollection(EDataPath.Resources, Categories.Main, "Classic")!.Levels.Count;

        ada.Screen.ShouldShow($"3/{levelCount}").ShouldNotShow("COMMUNITY");
        Assert.DoesNotContain(["ENTER CODE", "UPLOAD", "RESTORE", "REMOVE"], ada.Screen.CanPress);
        ada.Click("Online", "COMMUNITY").Screen.ShouldShow("Nothing here yet");
        Assert.Equal("/community", Assert.Single(ada.Game.Host.Devices.OpenedPages).AbsolutePath);
        Assert.False(ada.Screen.CanPress("PLAY"));
    }

    [Fact]
    public void A_second_press_on_the_chosen_tile_plays_it()
    {
        // Pressing Mines after Caves only moves the choice; REMOVE still showing proves that
        // nothing has been started yet.
        var ada = NewPlayer().Build("Caves", "One").Build("Mines", "One").Click("COLLECTIONS", "Editor", "Caves", "Mines");
        ada.Screen.ShouldShow("REMOVE");

        ada.Click("Mines").Screen.ShouldNotShow("REMOVE");
        Assert.Equal("Mines", ada.Game.Game.Data.Main.GetActiveCollection().FolderName);
    }

    [Fact]
    public void A_controller_removes_and_plays_the_entries_of_the_second_page()
    {
        var ada = NewPlayer();
        foreach (var letter in "ABCDEFGH")
            ada.Build($"Set {letter}", "One");

        ada.Screen.Choose("COLLECTIONS").Choose("Editor").Press(ControllerButton.RightShoulder).ShouldShow("2/2");
        ada.Screen.Choose("Set G").Choose("REMOVE");
        // With G gone, H moves up to seventh place, the one G held on the second page, so the page
        // has to be turned again to reach it.
        ada.Reads(RemoveLocally).Screen.Press(ControllerButton.RightShoulder).Choose("Set H").Press(ControllerButton.South);

        // The last letter of each folder name stands for its set; only G may be missing.
        Assert.Equal("ABCDEFH", string.Concat(ada.Folders(Categories.Editor).Select(folder => folder[^1])));
        Assert.Equal("Set H", ada.Game.Game.Data.Main.GetActiveCollection().FolderName);
        ada.Settle().Click("back", "COLLECTIONS").Screen.ShouldShow("Set A");
    }

    [Fact]
    public void An_upload_is_restored_over_local_changes_and_after_its_removal_and_can_be_deleted_from_the_cloud()
    {
        var ada = NewPlayer().LogIn(Account, remember: true).Build("Caves", "One", "Two");
        ada.Click("COLLECTIONS", "Editor", "Caves", "UPLOAD", "OK");
        // Taken after the upload, when there must still be just one local folder; the later steps
        // find the levels by this name.
        var folder = Assert.Single(ada.Folders(Categories.Editor));
        // WEB marks an entry that is only in the cloud: it is absent while a local copy exists,
        // appears once that is removed, and goes again after the download.
        ada.Screen.ShouldNotShow("WEB");
        ada.Click("Online").Paste(ada.Clipboard).Reads("This level is already in your library. Please obtain it through the editor tab.");

        ada.Files.RemoveLevel("Two", Categories.Editor, folder);
        ada.Click("Editor", "Caves", "RESTORE").Reads(Overwrite).Screen.ShouldShow("0/2");

        ada.Click("Caves", "REMOVE").Reads(RemoveLocally).Restart();
        // No address or password is entered after the restart; the first login was made with
        // remember set.
        ada.Click("COLLECTIONS", "Editor", "LOG IN TO NIMBUS", "LOG IN").Screen.ShouldNotShow("LOG IN TO").ShouldShow("WEB");
        ada.Click("Caves", "DOWNLOAD").Screen.ShouldNotShow("WEB");
        Assert.Equal(["One", "Two"], ada.Levels(Categories.Editor, folder));

        // The same button does two things in turn: first it removes the local copy, then, with
        // only the cloud's entry left, the upload itself, after a different warning.
        ada.Click("Caves", "REMOVE").Reads(RemoveLocally).Click("Caves", "REMOVE").Reads(RemoveFromCloud);
        ada.Reads("Sucessfully removed collection.").Screen.ShouldShow("Nothing here yet");
        Assert.Equal(["Voltrane 3D", Collections], Account.Paths);
        // With the trash empty too, the upload was deleted outright and not just moved there.
        Assert.Empty(Account.Trash);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wait_for_a_code_can_be_dismissed_on_the_collection_screen_and_not_on_the_main_menu(bool onCollectionScreen)
    {
        var ada = NewPlayer().PassGate();
        if (onCollectionScreen)
            ada.Click("COLLECTIONS", "Online");

        // Pressed on the screen itself, with Settle called only at the end, so that the checks
        // between see the wait still going on.
        ada.Screen.Click("ENTER CODE");

        Assert.Equal(("Connecting...", onCollectionScreen), (ada.Screen.Message, ada.Screen.CanPress("check")));
        if (onCollectionScreen)
            Assert.Null(ada.Screen.Answer().Message);
        // Dismissing the message doesn't cancel the wait: in both cases it ends in the question
        // for the code.
        ada.Settle().Screen.ShouldShow("Enter code");
    }

    [Fact]
    public void A_failed_restore_or_removal_is_shown_and_the_upload_stays_listed()
    {
        // Three bytes are no valid package, so the file can be fetched but not installed.
        Account.AddFile($"{Collections}/Caves-1/Caves-1.levelpackage", [1, 2, 3]);
        var ada = NewPlayer().LogIn(Account).Click("COLLECTIONS", "Editor");

        ada.Click("Caves", "DOWNLOAD").Reads("Error: Failed to install levels...");
        // Injected only after the first download, so that one fails at installing. The refusal
        // then meets both the second download and the removal.
        Cloud.Inject(Traffic.Commands, Fault.Refuse(-11));
        ada.Click("Caves", "DOWNLOAD").Reads("Download failed... API response: AccessDenied");
        ada.Click("Caves", "REMOVE").Reads(RemoveFromCloud).Reads("Failed to remove collection.");

        ada.Screen.ShouldShow("Caves").ShouldShow("WEB");
        // Neither failed download may leave a folder behind.
        Assert.Empty(ada.Folders(Categories.Editor));
    }
}
