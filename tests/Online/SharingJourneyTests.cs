/*
 * Plays the sharing features from end to end through the screens, with players who meet only
 * through the cloud account and the codes they paste. The first test takes one collection through
 * building, upload, download, update and removal, so its steps depend on those before them. The
 * others cover an upload that fails while the editor is open, and the way of a first win to the
 * leaderboard.
 */
using Marrowind.CloudServer;
using Marrowind.Data.Levels;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Online;

public sealed class SharingJourneyTests : CloudTest
{
    [Fact]
    public void One_player_builds_and_shares_and_another_downloads_and_wins()
    {
        var (ada, bob) = (NewPlayer().PassGate(), NewPlayer().PassGate());
        ada.Click("OPTIONS", "NIMBUS: LOG IN").TypeLogin(Account.Email, Account.Password).Reads(Player.RememberQuestion);
        ada.Screen.ShouldShow("NIMBUS: LOG OUT");
        ada.Click("back", "EDITOR", "NEW").Screen.Enter("Up-Down");
        ada.Click("NEW").Screen.Press(Key.Escape);
        var editor = new TestEditor(ada.Game).Settle().Place(BlockType.Player, (4, 4)).Place(BlockType.Exit, (6, 4));
        // Tuple items are evaluated left to right, so the level goes up before the collection.
        var (levelCode, collectionCode) = (Upload(ada, "THIS LEVEL"), Upload(ada, "COLLECTION"));

        // A level is played at once. A collection opens, and its results show on the collection screen too.
        bob.Paste(levelCode).Win().Click("LEAVE", "back");
        bob.Paste(collectionCode).Click("1").Win().Click("LEAVE", "back", "COLLECTIONS").Screen.ShouldShow("Up-Down");
        Assert.Equal(2, bob.Screen.Texts.Count(text => text == "1/1"));

        // The editor goes on in the renamed folder and keeps the level's id, so the codes stay the same.
        editor.Place(BlockType.Shardlet, (5, 4));
        Assert.Equal((levelCode, collectionCode), (Upload(ada, "THIS LEVEL"), Upload(ada, "COLLECTION")));
        var folder = Assert.Single(ada.Folders(Categories.Editor));
        // Four uploads have left two files, one for the level and one for the collection, so a
        // repeated upload must replace its file and not add another.
        Assert.Equal(2, Account.Items.Count(item => !item.IsFolder));

        var name = Assert.Single(bob.Paste(collectionCode).Levels(Categories.Online, folder));
        var received = bob.Files.ObtainLevel(EDataPath.PersistentData, Categories.Online, folder, name, out _)!;
        // The shardlet was placed after the first two uploads, so finding it proves that the
        // unchanged code leads to the new version.
        Assert.Equal(BlockType.Shardlet, received.Blocks[new Vector2(5, 4)].Type);

        // The author loses it, gets it back, and at last takes it off the internet.
        ada.Restart().Click("COLLECTIONS", "Editor", "LOG IN TO NIMBUS", "LOG IN", "Up-Down", "REMOVE", "YES", "Up", "DOWNLOAD");
        Assert.Equal([name], ada.Levels(Categories.Editor, folder));
        ada.Click("Up-Down", "REMOVE", "YES", "Up", "REMOVE", "YES").Reads("Sucessfully removed collection.");

        bob.Paste(collectionCode).Reads("The provided link is invalid or expired.").Click("Up-Down", "REMOVE", "YES");
        Assert.Empty(bob.Folders(Categories.Online));
    }

    [Fact]
    public void The_editor_logs_in_with_the_saved_login_and_follows_its_folder_when_the_upload_fails()
    {
        var ada = NewPlayer().LogIn(Account, remember: true).Build("Caves", "One").Restart();
        var editor = new TestEditor(ada.Game).Enter("One", "Caves");
        // The refusal comes at the upload command, by which time the folder has already been given
        // its new name.
        Cloud.Inject(Traffic.Command("u"), Fault.Refuse(-17));

        ada.Click("UPLOAD", "COLLECTION").Reads("Failed to upload collection.");
        editor.Settle().Screen.Click("SAVE").ShouldShow("Saved!");

        // Had the editor gone on saving under "Caves", that folder would have come back beside the
        // renamed one and Single would fail.
        Assert.StartsWith("Caves-", Assert.Single(ada.Folders(Categories.Editor)));
    }

    [Fact]
    public void A_first_win_reaches_the_leaderboard_and_the_options_sync()
    {
        var ada = NewPlayer().PassGate().Build("Caves", "One");

        ada.Click("COLLECTIONS", "Editor", "Caves", "PLAY", "1").Win().Click("LEAVE", "leaderboard");

        // Rank, name and score follow one another in the joined texts. The match stops after the
        // first digit of the score.
        Assert.Contains($"|1|{Environment.UserName}|3", string.Join('|', ada.Screen.Texts));
        ada.Click("close", "back", "OPTIONS", "SYNC PROGRESS").Reads("Sync successful!");
    }

    private static string Upload(Player author, string what)
    {
        // The clipboard is read only once the completion text has been found, so the code is
        // compared after the upload and not before it.
        author.Click("UPLOAD", what).Screen.ShouldShow("Unload Completed!").ShouldShow(author.Clipboard);
        author.Click("OK");
        return author.Clipboard;
    }
}
