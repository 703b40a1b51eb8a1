/*
 * Tests uploads by calling the online functions directly and then looking at three places: what
 * the player sees, what lies in the cloud account and what lies on the local disk. Faults injected
 * into the traffic stand for a service that is down, busy, full or slow. The upload functions
 * return a name or id at once, while the transfer goes on in the background, so a test must let
 * the player settle before it checks the outcome.
 */
using Marrowind.CloudServer;
using Marrowind.Data.Levels;

namespace Marrowind.Tests.Online;

public sealed class UploadTests : CloudTest
{
    private const string Failed = "Failed to upload collection.";

    [Theory]
    [InlineData("")]
    [InlineData("#F!old!code")]
    [InlineData("https://old.example/link")]
    public void A_level_gets_an_id_once_and_each_upload_replaces_the_last_under_the_same_code(string oldID)
    {
        var ada = NewPlayer().LogIn(Account);
        ada.Files.SaveLevel(new Level { OnlineID = oldID }, "One", Categories.Editor, "Caves", createCollection: true);
        List<string> codes = [];

        var id = ada.Online.UploadLevelFunc("One", "Caves", codes.Add);
        ada.Settle().Click("OK");
        // The same id must come back, which shows that the first upload stored it in the level.
        Assert.Equal(id, ada.Online.UploadLevelFunc("One", "Caves", codes.Add));
        ada.Settle();

        Assert.True(Guid.TryParseExact(id, "D", out _));
        // The callback has run once per upload, with the same code both times.
        Assert.Equal([ada.Clipboard, ada.Clipboard], codes);
        Assert.Matches("^#F![^!]+![^!]+$", ada.Clipboard);
        var file = Assert.Single(Account.Items, item => !item.IsFolder).Path;
        Assert.Equal($"Voltrane 3D/Levels/{id}-One/One.bytes", file);
        // The local file is compared after the uploads, so it must already contain the new id that
        // went to the account.
        Assert.Equal(File.ReadAllBytes($"{ada.Game.Settings.DataRoot}/Levels/Editor/Caves/One.bytes"), Account.ReadFile(file));
    }

    [Theory]
    [InlineData("down")]
    [InlineData("busy")]
    [InlineData("full")]
    [InlineData("dropped in transfer")]
    public void A_failed_upload_is_shown_and_leaves_the_version_before_it(string trouble)
    {
        var ada = NewPlayer().LogIn(Account).Build("Caves", "One");
        var folder = ada.Share("Caves");
        var package = $"{Collections}/{folder}/{folder}.levelpackage";
        // The second level is added locally before the failing upload, so the stored package and
        // the local one differ. Otherwise an upload that went through by mistake could go
        // unnoticed.
        var (before, local) = (Account.ReadFile(package), ada.Build(folder, "Two").Snapshot("Levels"));

        // The fault lasts until the using block is left, which lets the same upload succeed
        // afterwards.
        using (trouble switch
        {
            "down" => Cloud.Inject(Traffic.Everything, Fault.Drop),
            "busy" => Cloud.Inject(Traffic.Commands, Fault.TryAgain),
            "full" => Cloud.Inject(Traffic.Command("u"), Fault.Refuse(-17)),
            _ => Cloud.Inject(Traffic.Uploads, Fault.Drop),
        })
        {
            ada.Online.UploadCollectionFunc(folder, "Caves");
            ada.Reads(Failed);
        }

        Assert.Equal(before, Account.ReadFile(package));
        Assert.Equal(local, ada.Snapshot("Levels"));
        ada.Share(folder);
        Assert.NotEqual(before, Account.ReadFile(package));
        // The retry has replaced the package, and the failed attempt has left no stray file beside
        // it.
        Assert.Single(Account.Items, item => !item.IsFolder);
    }

    [Theory]
    [InlineData("p")]
    [InlineData("u")]
    public void A_first_upload_that_fails_keeps_its_new_folder_name_and_works_after_the_next_login(string refusedCommand)
    {
        var ada = NewPlayer().LogIn(Account, remember: true).Build("Up-Down", "One");
        Account.AddFolder("Elsewhere");
        // The fault strikes once, so the upload after the restart meets a working service.
        Cloud.Inject(Traffic.Command(refusedCommand), Fault.Refuse(-17), times: 1);

        // The new folder name is returned although the upload fails, and the local folder and the
        // active collection must both follow it.
        var folder = ada.Online.UploadCollectionFunc("Up-Down", "Up-Down");
        ada.Reads(Failed);

        Assert.StartsWith("Up-Down-", folder);
        Assert.Equal([folder], ada.Folders(Categories.Editor));
        Assert.Equal(folder, ada.Game.Game.Data.Main.GetActiveCollection().FolderName);

        // A folder of the same name, which the upload must not take for its own.
        Account.AddFolder($"Elsewhere/{folder}");
        // The same name must come back, since a second suffix would change the address of the
        // collection.
        Assert.Equal(folder, ada.Restart().AskToLogIn().Share(folder));
        Assert.Equal($"{Collections}/{folder}/{folder}.levelpackage", Assert.Single(Account.Items, item => !item.IsFolder).Path);
    }

    [Fact]
    public void While_the_service_is_slow_frames_run_behind_the_progress_dialog()
    {
        var ada = NewPlayer().LogIn(Account).Build("Caves", "One");
        // The upload is held until the using block ends. Waiting for Reached makes sure that it is
        // really under way before the ten frames run.
        using (var held = Cloud.Inject(Traffic.Uploads, Fault.Hold))
        {
            ada.Online.UploadCollectionFunc("Caves", "Caves");
            ada.Game.WaitUntil(() => held.Reached.IsCompleted).Frames(10).Screen.ShouldShow("Uploading...");
        }

        ada.Settle().Screen.ShouldNotShow("Uploading...").ShouldShow(ada.Clipboard);
    }

    [Fact]
    public void Without_a_network_an_account_or_an_index_nothing_is_sent()
    {
        var ada = NewPlayer().Build("Caves", "One");
        ada.Game.Host.Devices.IsOnline = false;
        Upload().Reads("Not connected to the internet");

        ada.Game.Host.Devices.IsOnline = true;
        Upload().Reads("You are currently offline.");

        ada.Online.TryInitialize();
        ada.Settle();
        // The refusal is set up before the login, so the first attempt only leads to the login
        // form and the second one fails over the listing.
        Cloud.Inject(Traffic.Command("f"), Fault.Refuse(-1));
        Upload().TypeLogin(Account.Email, Account.Password).Reads(Player.RememberQuestion, answer: false);
        Upload().Reads(Failed).Screen.ShouldShow("Your uploads could not be listed");

        Assert.Empty(Account.Paths);

        // Lets a test repeat the same attempt while only the surroundings change.
        Player Upload()
        {
            ada.Online.UploadLevelFunc("One", "Caves");
            return ada.Settle();
        }
    }

    [Fact]
    public void A_backup_of_the_data_root_replaces_the_last()
    {
        var ada = NewPlayer().LogIn(Account);
        for (var time = 0; time < 2; time++)
        {
            // Null means that the backup is still running, so the wait ends on failure as well as
            // on success and the assertion tells them apart.
            bool? succeeded = null;
            ada.Game.Engine.Workers.Start(async () => succeeded = await ada.Online.BackupSaveData());
            ada.Game.WaitUntil(() => succeeded is not null, seconds: float.MaxValue);
            Assert.True(succeeded);
        }

        Assert.Equal("Voltrane 3D/Backup/backup.zip", Assert.Single(Account.Items, item => !item.IsFolder).Path);
    }
}
