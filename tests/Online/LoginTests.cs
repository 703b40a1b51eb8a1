/*
 * Drives whole games against a test cloud to check how logins start, fail, are remembered and end,
 * and how the account's collections are indexed after a login. A typical test injects a fault for
 * some kind of traffic, lets a Player act until the game is idle, and then compares the login
 * state, the message on screen, the stored secrets and what the account holds. Faults must be
 * injected before the step that sends the traffic, and those held in a using block let go when it
 * ends. The private helpers at the end rewrite the JSON of a listing on its way to the game, for
 * the cases that an ordinary account would not produce.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Marrowind.CloudServer;
using Marrowind.Online;
using Marrowind.Platform.Input;
using NodeType = Zelqo.Web.Vaultwire.NodeType;

namespace Marrowind.Tests.Online;

public sealed class LoginTests : CloudTest
{
    /// <summary>
    /// Has the same three fields as a login that the game saves, so it is read without trouble and
    /// gets as far as the service, which turns it down.
    /// </summary>
    private const string RefusedLogin = """{"Email":"ada@example.org","Hash":"AAAA","PasswordAesKey":"AAAAAAAAAAAAAAAAAAAAAA=="}""";

    [Fact]
    public void A_remembered_login_outlasts_a_restart_and_ends_with_the_log_out()
    {
        var ada = NewPlayer();
        // Starting the game contacts nobody; a login begins only when something asks for one.
        Assert.Empty(Cloud.Requests);

        ada.LogIn(Account, remember: true).Game.WaitUntil(() => ada.Screen.Shows("Successfully logged in!"));
        ada.Restart();
        // Quitting closed the session, and the restarted game stays offline although a login is
        // saved. It is used only at the next request, which then needs neither the dialog nor a
        // message.
        Assert.Equal((LoginState.Offline, 0), (ada.Online.State, Account.OpenSessions));

        ada.AskToLogIn();
        Assert.Equal((LoginState.Account, true, null), (ada.Online.State, ada.Online.NodesLoaded, ada.Screen.Message));

        // Logging out ends the session on the service and also removes the saved login, unlike the
        // restart above, which kept it.
        ada.Online.LogoutPublic();
        ada.Settle();
        Assert.Equal((LoginState.Offline, false, 0), (ada.Online.State, ada.Online.NodesLoaded, Account.OpenSessions));
        Assert.Empty(ada.Game.Host.Devices.Secrets);
    }

    [Fact]
    public void No_secret_reaches_the_data_root_or_the_log()
    {
        var ada = NewPlayer().LogIn(Account, remember: true).Build("Caves", "One");
        // Leaves the share code on the clipboard. The next step appends "!mistyped" to it, so that
        // a download that goes wrong also has its chance to write the code into the log.
        ada.Share("Caves");
        ada.Online.DownloadUrlCollection(Cloud.WebUri + ada.Clipboard + "!mistyped", () => { });
        ada.Settle().Restart();

        var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(ada.Game.Host.Devices.Secrets["LoginKey"])!;
        Assert.Equal(["Email", "Hash", "PasswordAesKey"], saved.Keys);
        // Joins every file under the data root with the log into one text to search. The lock file
        // is left out, as the running game holds it.
        var written = string.Join('\n', Directory.GetFiles(ada.Game.Settings.DataRoot, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != Marrowind.Data.Storage.DataRootLock.FileName)
            .Select(File.ReadAllText).Concat(ada.Game.Log));
        // The code's last part is a secret as well: splitting "a!b!c" at the exclamation marks
        // gives "c" at index 2.
        string[] secrets = [Account.Password, saved["Hash"], saved["PasswordAesKey"], ada.Clipboard.Split('!')[2]];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void Without_a_keyring_the_player_is_told_how_long_the_login_lasts()
    {
        var ada = NewPlayer();
        ada.Game.Host.Devices.HasKeyring = false;

        ada.LogIn(Account, remember: true).Screen.ShouldShow("only remembered until you close the game");
    }

    [Fact]
    public void The_dialog_needs_both_fields_and_forgets_them_when_declined()
    {
        // Typing fills the field that has the focus and Enter moves on to the next, so the button
        // is checked once with only the address and once with both. The password must not appear
        // on screen as typed.
        var ada = NewPlayer().AskToLogIn();
        ada.Screen.Type(Account.Email);
        Assert.False(ada.Screen.CanPress("LOG IN"));
        ada.Screen.Press(Key.Enter).Type(Account.Password).ShouldNotShow(Account.Password);
        Assert.True(ada.Screen.CanPress("LOG IN"));

        ada.Click("CREATE AN ACCOUNT", "close").AskToLogIn().Screen.ShouldNotShow(Account.Email);

        Assert.False(ada.Screen.CanPress("LOG IN"));
        // The account page is opened once in the browser, and neither that nor the declined dialog
        // sends the cloud a request.
        Assert.Equal(new Uri(Cloud.WebUri, "/register"), Assert.Single(ada.Game.Host.Devices.OpenedPages));
        Assert.Empty(Cloud.Requests);
    }

    [Fact]
    public void A_login_that_cannot_be_prepared_asks_again_and_a_wrong_password_goes_on_anonymously()
    {
        var ada = NewPlayer();
        // Only the first command is refused, so the correct password is reported as wrong and the
        // dialog comes back. The second attempt, with a password that really is wrong, reaches the
        // service and ends in an anonymous login.
        Cloud.Inject(Traffic.Commands, Fault.Refuse(-2), times: 1);

        ada.AskToLogIn().TypeLogin(Account.Email, Account.Password).Reads("Account or password incorrect. Please try again.");
        ada.TypeLogin(Account.Email, "wrong").Reads("Login failed");

        Assert.Equal(LoginState.Anonymous, ada.Online.State);
    }

    /// <summary>
    /// A null message stands for a saved text that can't be read as a login: the dialog opens
    /// without a complaint and the text stays stored. A login that is readable but refused gives
    /// the message and is removed.
    /// </summary>
    [Theory]
    [InlineData(RefusedLogin, "Login failed")]
    [InlineData("not JSON", null)]
    [InlineData("[1]", null)]
    public void A_saved_login_that_is_refused_is_deleted_and_an_unreadable_one_is_asked_for_anew(string saved, string? message)
    {
        var ada = NewPlayer();
        ada.Game.Host.Devices.Secrets["LoginKey"] = saved;

        ada.AskToLogIn();

        Assert.Equal(message, ada.Screen.Message);
        Assert.Equal(message is null, ada.Game.Game.OnlineDialogs.Login.IsDisplaying);
        Assert.Equal(message is null, ada.Game.Host.Devices.Secrets.ContainsKey("LoginKey"));
    }

    /// <summary>
    /// The kept column says whether the saved login survives. A lost connection, a busy service, a
    /// foreign page or the general error -1 say nothing about the login itself, so it stays; -9 and
    /// -16 cost it its place. The state afterwards is Anonymous wherever the service can still be
    /// reached for the fallback, and Offline only when the cloud is gone.
    /// </summary>
    [Theory]
    [InlineData("dropped", true, LoginState.Anonymous)]
    [InlineData("busy", true, LoginState.Anonymous)]
    [InlineData("down", true, LoginState.Offline)]
    [InlineData("garbled", true, LoginState.Anonymous)]
    [InlineData("broken", true, LoginState.Anonymous)]
    [InlineData("refused", false, LoginState.Anonymous)]
    [InlineData("blocked", false, LoginState.Anonymous)]
    public void A_saved_login_is_forgotten_only_when_the_service_refuses_it(string failure, bool kept, LoginState after)
    {
        // Four busy answers in a row are what this login takes to fail; the anonymous login that
        // follows then finds the service willing again.
        const int Attempts = 4;
        var ada = NewPlayer().LogIn(Account, remember: true).Restart();
        var saved = ada.Game.Host.Devices.Secrets["LoginKey"];
        switch (failure)
        {
            case "dropped":
                Cloud.Inject(Traffic.Command("us"), Fault.Drop, times: 1);
                break;
            case "busy":
                Cloud.Inject(Traffic.Command("us"), Fault.TryAgain, times: Attempts);
                break;
            case "down":
                // Takes the whole cloud away rather than spoiling one command, so the anonymous
                // fallback fails too.
                Cloud.Dispose();
                break;
            case "garbled":
                // A network that puts its own page in the way.
                Cloud.Inject(Traffic.Command("us"), Fault.Answer("<html><body>Sign in to this network</body></html>"), times: 1);
                break;
            case "broken":
                Cloud.Inject(Traffic.Command("us"), Fault.Refuse(-1), times: 1);
                break;
            default:
                Cloud.Inject(Traffic.Command("us"), Fault.Refuse(failure == "refused" ? -9 : -16), times: 1);
                break;
        }

        ada.AskToLogIn().Reads("Login failed");

        Assert.Equal(after, ada.Online.State);
        // GetValueOrDefault gives null once the secret is deleted, so one comparison covers both
        // the unchanged login and the missing one.
        Assert.Equal(kept ? saved : null, ada.Game.Host.Devices.Secrets.GetValueOrDefault("LoginKey"));
        Assert.Equal(kept, ada.Online.HasSavedCredentials);
        // The injected faults are used up by now, so a login that was kept must work at the next
        // request. With the cloud down there is nothing left to try it on.
        if (kept && failure != "down")
            Assert.Equal(LoginState.Account, ada.AskToLogIn().Online.State);
    }

    /// <summary>
    /// The answers list the callbacks in the order in which they ran. When the saved login
    /// succeeds, all four requests are content with the account. When it is refused, the anonymous
    /// session satisfies only the request that asked for no more, and the other three get False.
    /// With no saved login, the request that neither accepts an anonymous session nor shows the
    /// dialog is absent from the list: its callback is not called.
    /// </summary>
    [Theory]
    [InlineData("none", "up", "anonymous True, anonymous True, account False")]
    [InlineData("kept", "us", "saved True, anonymous True, neither True, account True")]
    [InlineData("refused", "us", "saved False, anonymous True, neither False, account False")]
    public void Requests_made_while_a_login_runs_get_what_stands_when_it_ends_in_order(string savedLogin, string held, string answers)
    {
        var ada = NewPlayer();
        var saved = savedLogin != "none";
        if (savedLogin == "kept")
            ada.LogIn(Account, remember: true).Restart();
        else if (saved)
            ada.Game.Host.Devices.Secrets["LoginKey"] = RefusedLogin;

        ada.Online.LookForSavedLogin();
        ada.Settle();
        List<string> outcomes = [];
        // Holds the first login at the named command while the other three requests queue up
        // behind it. Leaving the block lets the command through, and Settle waits for the
        // outcomes.
        using (var login = Cloud.Inject(Traffic.Command(held), Fault.Hold))
        {
            Request(saved ? "saved" : "anonymous", anonOnly: !saved, displayLoginWindow: false);
            ada.Game.WaitUntil(() => login.Reached.IsCompleted);
            Request("anonymous", anonOnly: true, displayLoginWindow: false);
            Request("neither", anonOnly: false, displayLoginWindow: false);
            Request("account", anonOnly: false, displayLoginWindow: true);
        }

        ada.Settle();
        Assert.Equal(answers, string.Join(", ", outcomes));

        // RequestTryLogin must return false here, as no request can be met at once; the real
        // result comes later through the callback.
        void Request(string who, bool anonOnly, bool displayLoginWindow) =>
            Assert.False(ada.Online.RequestTryLogin(anonOnly, displayLoginWindow, outcome => outcomes.Add($"{who} {outcome}")));
    }

    /// <summary>
    /// The nullable outcome tells a callback that reported failure from one that was not called.
    /// Once the block ends the traffic flows again, and the same request must succeed without a
    /// restart.
    /// </summary>
    [Fact]
    public void A_failed_anonymous_login_stays_offline_and_can_be_tried_again()
    {
        var ada = NewPlayer();
        bool? outcome = null;
        using (Cloud.Inject(Traffic.Everything, Fault.Drop))
        {
            ada.Online.RequestTryLogin(anonOnly: true, displayLoginWindow: false, succeeded => outcome = succeeded);
            ada.Reads("Login failed");
            Assert.Equal((LoginState.Offline, false), (ada.Online.State, outcome));
        }

        ada.Online.RequestTryLogin(anonOnly: true, displayLoginWindow: false, succeeded => outcome = succeeded);
        Assert.Equal((LoginState.Anonymous, true, null), (ada.Settle().Online.State, outcome, ada.Screen.Message));
    }

    /// <summary>
    /// Each way is a place from which a login can start: the two login ways use the button in the
    /// options, and the other two the button that asks for a code, which needs only an anonymous
    /// login. Escape and the controller's East button must both lead back.
    /// </summary>
    [Theory]
    [InlineData("menu", "keyboard")]
    [InlineData("menu", "controller")]
    [InlineData("collections", "keyboard")]
    [InlineData("saved login", "controller")]
    [InlineData("typed login", "keyboard")]
    public void Going_back_leaves_a_login_that_the_service_does_not_answer_and_its_late_answer_shows_nothing(string way, string input)
    {
        var ada = NewPlayer().PassGate();
        // Logging in and restarting leaves the game offline with a saved login, so the button goes
        // to the service without showing the dialog.
        if (way == "saved login")
            ada.LogIn(Account, remember: true).Restart();
        if (way is "saved login" or "typed login")
            ada.Click("OPTIONS");
        else if (way == "collections")
            ada.Click("COLLECTIONS", "Online");

        var button = way.EndsWith("login", StringComparison.Ordinal) ? "NIMBUS: LOG IN" : "ENTER CODE";
        using (var silence = Cloud.Inject(Traffic.Everything, Fault.Hold))
        {
            if (way == "typed login")
                ada.Click(button).Screen.Type(Account.Email).Press(Key.Enter).Type(Account.Password).Press(Key.Enter);
            else
                ada.Screen.Click(button);

            ada.Game.WaitUntil(() => silence.Reached.IsCompleted).Frames(5).Screen.ShouldShow("Logging in to Nimbus").ShouldShow("Cancel");
            _ = input == "keyboard" ? ada.Screen.Press(Key.Escape) : ada.Screen.Press(ControllerButton.East);
            ada.Game.Frames(5);

            Assert.Equal((null, LoginState.Offline), (ada.Screen.Message, ada.Online.State));
            // The button can be pressed again while the service is still silent, so the abandoned
            // login no longer blocks the screen.
            Assert.True(ada.Screen.CanPress(button));
        }

        // The service answers now, and the session that it opens for the login that was left is closed again.
        ada.Settle().Game.Wait(seconds: 2);
        Assert.Equal((null, LoginState.Offline, 0), (ada.Screen.Message, ada.Online.State, Account.OpenSessions));
        Assert.All(["Login failed", "Successfully logged in!", "Enter code", Player.RememberQuestion], text => ada.Screen.ShouldNotShow(text));

        // The abandoned attempt must not spoil a new one. A typed login has to be typed again, as
        // nothing was saved, while the saved one goes straight through.
        ada.Click(button);
        if (way == "typed login")
            ada.TypeLogin(Account.Email, Account.Password).Reads(Player.RememberQuestion);
        Assert.Equal(way.EndsWith("login", StringComparison.Ordinal) ? LoginState.Account : LoginState.Anonymous, ada.Online.State);
    }

    /// <summary>
    /// The log out and the restart both have to finish on this side without an answer. The two
    /// sessions stay open on the service because the requests to close them are held, which shows
    /// that neither player waited for them.
    /// </summary>
    [Fact]
    public void With_a_service_that_never_answers_the_player_can_still_log_out_and_quit()
    {
        var (ada, bob) = (NewPlayer().LogIn(Account), NewPlayer().LogIn(Account));
        using var silence = Cloud.Inject(Traffic.Everything, Fault.Hold);

        ada.Online.LogoutPublic();
        bob.Game.Restart();

        Assert.Equal((LoginState.Offline, 2), (ada.Online.State, Account.OpenSessions));
    }

    [Fact]
    public void An_index_that_arrives_after_the_log_out_is_dropped()
    {
        Account.AddFile($"{Collections}/Caves-1/Caves-1.levelpackage", [1]);
        var ada = NewPlayer().LogIn(Account, remember: true).Restart();
        using (var listing = Cloud.Inject(Traffic.Command("f"), Fault.Stall))
        {
            ada.Online.RequestTryLogin(anonOnly: false, displayLoginWindow: false);
            // The state is already Account while the listing is still on its way, so the log out
            // falls between the two. The listing is let go afterwards and must not fill the index
            // of a player who has left.
            ada.Game.WaitUntil(() => listing.Reached.IsCompleted && ada.Online.State == LoginState.Account);
            ada.Online.LogoutPublic();
        }

        Assert.False(ada.Settle().Online.NodesLoaded);
        Assert.Empty(ada.Online.OnlineCollections);
    }

    [Fact]
    public void The_index_lists_odd_collections_and_clears_away_only_what_holds_no_file()
    {
        // Two folders share the name "Caves" once the suffix is cut off, so the second is shown as
        // "Caves (2)". A name without a dash is used whole, a file deeper down still counts as
        // content, and a stray file beside the folders is neither listed nor removed.
        string[] kept = ["Caves-1/a", "Caves-2/b", "NoDash/c", "Nested-3/deep/d", "stray.txt"];
        Array.ForEach(kept, path => Account.AddFile($"{Collections}/{path}", [1]));
        Account.AddFolder($"{Collections}/Empty-4");
        // An empty folder is cleared only when it is old enough, since a fresh one may belong to
        // an upload that has just begun. Two hours is enough.
        Account.Backdate($"{Collections}/Empty-4", TimeSpan.FromHours(2));
        // This folder is empty too and lies under a folder called Collections, but elsewhere in
        // the account, so it must survive.
        Account.AddFolder("Photos/Collections/Holiday");

        var ada = NewPlayer().LogIn(Account);

        Assert.Equal(["Caves", "Caves (2)", "NoDash", "Nested"], ada.Online.OnlineCollections.Keys);
        Assert.Equal(["Caves-1", "Caves-2", "NoDash", "Nested-3"], ada.Online.OnlineCollections.Values);
        Assert.All(kept, path => Assert.Contains($"{Collections}/{path}", Account.Paths));
        Assert.Contains("Photos/Collections/Holiday", Account.Paths);
        Assert.DoesNotContain($"{Collections}/Empty-4", Account.Paths);
    }

    /// <summary>
    /// Being kept and being listed are separate questions. A file with a missing or broken key or
    /// an unknown type still counts as content and its collection is listed. A file whose parent is
    /// not in the listing leaves the folder looking empty and unlisted, yet nothing may be deleted.
    /// Only when the file is missing altogether is the old folder removed.
    /// </summary>
    [Theory]
    [InlineData("no key", true, true)]
    [InlineData("a key that can't be unwrapped", true, true)]
    [InlineData("an unknown type", true, true)]
    [InlineData("a folder outside the listing", true, false)]
    [InlineData("nothing at all", false, false)]
    public void A_collection_goes_only_when_the_listing_holds_nothing_in_it_readable_or_not(string listedFile, bool kept, bool listed)
    {
        const string Folder = $"{Collections}/Caves-1";
        Account.AddFile($"{Folder}/Caves-1.levelpackage", [1]);
        Account.Backdate(Folder, TimeSpan.FromHours(2));
        var file = Assert.Single(Account.Items, item => !item.IsFolder).Handle;
        Cloud.Inject(Traffic.Command("f"), Fault.Rewrite(answer => WithFileListedAs(answer, file, listedFile)));

        var ada = NewPlayer().LogIn(Account);

        Assert.True(ada.Online.NodesLoaded);
        Assert.Equal(kept, Account.Paths.Contains($"{Folder}/Caves-1.levelpackage"));
        // The command "d" deletes, so it may be sent only in the case where the folder goes.
        Assert.Equal(kept, !Cloud.Commands.Contains("d"));
        Assert.Equal(listed ? ["Caves"] : [], ada.Online.OnlineCollections.Keys);
    }

    [Fact]
    public void A_collection_folder_that_another_installation_is_uploading_into_is_left_alone()
    {
        var ada = NewPlayer().LogIn(Account).Build("Caves", "One");
        Player bob;
        // Holds the upload after ada's folder exists and before its file arrives. Bob's login then
        // lists a folder that is empty but new, which is the state that must not be cleared away.
        using (var held = Cloud.Inject(Traffic.Uploads, Fault.Hold))
        {
            ada.Online.UploadCollectionFunc("Caves", "Caves");
            ada.Game.WaitUntil(() => held.Reached.IsCompleted);
            bob = NewPlayer().LogIn(Account);
        }

        // What holds nothing yet is no upload that the other installation could fetch.
        bob.Click("COLLECTIONS", "Editor").Screen.ShouldShow("Nothing here yet");
        ada.Settle().Screen.ShouldShow("Unload Completed!");
        Assert.DoesNotContain("d", Cloud.Commands);
        // The upload finished into the folder that bob's game saw empty, and its one package is
        // there.
        Assert.Single(Account.Items, item => item.Path.EndsWith(".levelpackage", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hanging the root below one of its own descendants closes a loop, so following parents
    /// upwards would never come to an end. The listing must be given up with a message, while the
    /// login itself stands and the menus go on working.
    /// </summary>
    [Theory]
    [InlineData("Voltrane 3D/Collections/Empty-4")]
    [InlineData("Voltrane 3D/Collections/Empty-4/inner")]
    [InlineData("Voltrane 3D")]
    public void A_listing_whose_root_lies_inside_its_own_tree_is_refused_and_play_goes_on(string parentOfRoot)
    {
        Account.AddFolder($"{Collections}/Empty-4/inner");
        var handle = Assert.Single(Account.Items, item => item.Path == parentOfRoot).Handle;
        Cloud.Inject(Traffic.Command("f"), Fault.Rewrite(answer => WithParentOfRoot(answer, handle)));

        var ada = NewPlayer().LogIn(Account);

        ada.Screen.ShouldShow("Your uploads could not be listed");
        Assert.Equal((LoginState.Account, false), (ada.Online.State, ada.Online.NodesLoaded));
        ada.Click("COLLECTIONS", "Editor").Screen.ShouldShow("Nothing here yet");
    }

    [Fact]
    public void Nodes_that_a_listing_gives_no_handle_are_passed_over_and_the_rest_is_indexed()
    {
        Account.AddFile($"{Collections}/Caves-1/Caves-1.levelpackage", [1]);
        Account.AddFile($"{Collections}/Caves-1/a", [1]);
        Account.AddFile($"{Collections}/Caves-1/b", [1]);
        // Two nodes lose their handle rather than one, so that both are without a key at the same
        // time. The package keeps its own, which is why "Caves" is still indexed.
        string[] nameless = [.. Account.Items.Where(item => item.Path.EndsWith("/a", StringComparison.Ordinal) || item.Path.EndsWith("/b", StringComparison.Ordinal))
            .Select(item => item.Handle)];
        Cloud.Inject(Traffic.Command("f"), Fault.Rewrite(answer => WithoutHandles(answer, nameless)));

        var ada = NewPlayer().LogIn(Account);

        Assert.True(ada.Online.NodesLoaded);
        Assert.Equal(["Caves"], ada.Online.OnlineCollections.Keys);
    }

    /// <summary>
    /// The times are JSON text: a number in quotes, a fraction, a number too big for 64 bits, the
    /// first second after the year 9999, which DateTimeOffset can't hold, and no time at all.
    /// </summary>
    [Theory]
    [InlineData("\"1700000000\"")]
    [InlineData("1700000000.5")]
    [InlineData("99999999999999999999")]
    [InlineData("253402300800")]
    [InlineData(null)]
    public void A_listing_with_an_odd_time_is_read_and_a_folder_without_a_time_is_never_cleared(string? time)
    {
        Account.AddFile($"{Collections}/Caves-1/Caves-1.levelpackage", [1]);
        Account.AddFolder($"{Collections}/Unknown-2");
        Account.AddFolder($"{Collections}/Old-3");
        Array.ForEach(["Unknown-2", "Old-3"], folder => Account.Backdate($"{Collections}/{folder}", TimeSpan.FromHours(2)));
        // Old-3 is not among these and keeps its true time of two hours ago. Its removal shows
        // that clearing did take place, so Unknown-2, just as empty and old, was spared only for
        // want of a usable time.
        string[] odd = [.. Account.Items.Where(item => item.Path.Contains("Caves-1", StringComparison.Ordinal) || item.Path.EndsWith("Unknown-2", StringComparison.Ordinal))
            .Select(item => item.Handle)];
        Cloud.Inject(Traffic.Command("f"), Fault.Rewrite(answer => WithTime(answer, odd, time)));

        var ada = NewPlayer().LogIn(Account);

        Assert.True(ada.Online.NodesLoaded);
        Assert.Equal(["Caves"], ada.Online.OnlineCollections.Keys);
        Assert.Contains($"{Collections}/Unknown-2", Account.Paths);
        Assert.DoesNotContain($"{Collections}/Old-3", Account.Paths);
    }

    /// <summary>
    /// Changes one file in the answer, where the nodes stand under "f" in the first element. The
    /// handle must occur exactly once, or Single throws.
    /// </summary>
    private static string WithFileListedAs(string answer, string handle, string listedAs)
    {
        var listing = JsonNode.Parse(answer)!;
        var nodes = listing[0]!["f"]!.AsArray();
        var file = nodes.Single(node => (string?)node!["h"] == handle)!;
        switch (listedAs)
        {
            case "no key":
                file.AsObject().Remove("k");
                break;
            case "a key that can't be unwrapped":
                // Keeps what stands before the colon and replaces the rest, so "owner:key" becomes
                // "owner:AAAA": the key still has its form but can't be unwrapped.
                file["k"] = $"{((string)file["k"]!).Split(':')[0]}:AAAA";
                break;
            case "an unknown type":
                file["t"] = 99;
                break;
            case "a folder outside the listing":
                // No node in the listing has this handle, so the file hangs from a parent that
                // can't be found.
                file["p"] = "elsewhere";
                break;
            default:
                nodes.Remove(file);
                break;
        }

        return listing.ToJsonString();
    }

    /// <summary>Gives the nodes a time of the given JSON, or none when it is null.</summary>
    private static string WithTime(string answer, string[] handles, string? time)
    {
        var listing = JsonNode.Parse(answer)!;
        foreach (var node in listing[0]!["f"]!.AsArray().Where(node => handles.Contains((string?)node!["h"])))
        {
            node!.AsObject().Remove("ts");
            // The old time is already gone, so a null leaves the node without one. Parsing the
            // text instead of assigning it keeps its JSON kind: quoted digits arrive as a string,
            // bare ones as a number.
            if (time is not null)
                node["ts"] = JsonNode.Parse(time);
        }

        return listing.ToJsonString();
    }

    private static string WithoutHandles(string answer, string[] handles)
    {
        var listing = JsonNode.Parse(answer)!;
        // Where looks at each handle just before the body removes it, and only the node changes,
        // not the array, so the loop can go on.
        foreach (var node in listing[0]!["f"]!.AsArray().Where(node => handles.Contains((string?)node!["h"])))
            node!.AsObject().Remove("h");

        return listing.ToJsonString();
    }

    private static string WithParentOfRoot(string answer, string parent)
    {
        var listing = JsonNode.Parse(answer)!;
        // Finds the root by its type, as the caller knows only the handle of the folder that is to
        // become its parent.
        foreach (var node in listing[0]!["f"]!.AsArray().Where(node => (int)node!["t"]! == (int)NodeType.Root))
            node!["p"] = parent;

        return listing.ToJsonString();
    }
}
