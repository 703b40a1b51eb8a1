using System.Buffers.Text;
using System.Text.Json;
using Marrowind.CloudServer;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Tests.CloudClient;

public sealed class LoginTests : StandInTest
{
    [Theory]
    [InlineData(AccountVersion.Legacy)]
    [InlineData(AccountVersion.Salted)]
    public async Task Only_the_right_password_opens_an_account_and_its_record_can_be_stored(AccountVersion version)
    {
        var grace = Cloud.AddAccount("grace@example.org", "a long pä€sword, in two blocks", version);
        var client = NewClient();

        AssertRefused(ApiResultCode.ResourceNotExists, () => client.Login(grace.Email, "a guess"));
        Assert.False(client.IsLoggedIn);

        // The capital letters differ from the account's address on purpose: the derived record
        // must still log in, and must do so after a round trip through JSON, without the password.
        var stored = JsonSerializer.Serialize(await client.GenerateAuthInfosAsync("Grace@Example.org", grace.Password));
        await client.LoginAsync(JsonSerializer.Deserialize<Vaultwire.AuthInfos>(stored)!);

        // The recovery key is the master key in Base64, so a match proves that the login decrypted
        // the right key.
        Assert.Equal(Base64Url.EncodeToString(grace.MasterKey), await client.GetRecoveryKeyAsync());
        Assert.Equal([NodeType.Root, NodeType.Inbox, NodeType.Trash], (await client.GetNodesAsync()).Select(node => node.Type));
    }

    [Fact]
    public async Task A_stored_token_resumes_the_session_until_it_is_logged_out()
    {
        var token = JsonSerializer.Deserialize<Vaultwire.LogonSessionToken>(JsonSerializer.Serialize(Token))!;
        Assert.True(token.Equals(Token));
        var resumed = NewClient();
        await resumed.LoginAsync(token);
        resumed.CreateFolder("Levels", Root);

        // Both clients share one session, so logging out the first also ends the resumed one.
        await Client.LogoutAsync();

        Assert.Equal(["Levels"], Ada.Paths);
        AssertRefused(ApiResultCode.BadSessionId, () => resumed.GetNodes());
    }

    [Fact]
    public async Task Operations_in_the_wrong_login_state_are_refused_without_a_word_to_the_service()
    {
        var client = Stranger();
        // Counted after the stranger's anonymous login, so that only the refused calls and the
        // log-outs are measured.
        var requests = Cloud.Requests.Count;

        Assert.Equal("Already logged in", Assert.Throws<NotSupportedException>(client.Login).Message);
        Assert.Equal("Anonymous login is not supported", Assert.Throws<NotSupportedException>(client.GetRecoveryKey).Message);
        client.Logout();
        // The call stands outside the assertion because its failure has to arrive through the
        // task, not be thrown at once.
        var secondLogout = client.LogoutAsync();

        Assert.Equal("Not logged in", (await Assert.ThrowsAsync<NotSupportedException>(() => secondLogout)).Message);
        Assert.Equal(requests, Cloud.Requests.Count);
    }

    [Fact]
    public void A_log_out_that_fails_keeps_the_session()
    {
        // The fault strikes once, so a client that silently repeated the command would succeed and
        // fail the assertion below.
        Cloud.Inject(Traffic.Command("sml"), Fault.Drop, times: 1);

        Assert.Throws<HttpRequestException>(Client.Logout);
        Assert.True(Client.IsLoggedIn);

        Client.Logout();
        Assert.Equal(0, Ada.OpenSessions);
    }

    [Fact]
    public void The_next_account_deletes_into_its_own_trash()
    {
        var grace = Cloud.AddAccount("grace@example.org", "other", AccountVersion.Legacy);
        grace.AddFolder("Old");
        Client.Logout();
        Client.Login(grace.Email, grace.Password);

        // The client has already listed the first account's nodes in the set-up; a trash id
        // remembered from then would send this folder to the wrong place.
        Client.Delete(Client.GetNodes().Single(node => node.Name == "Old"), moveToTrash: true);

        Assert.Equal("Old", Assert.Single(grace.Trash).Path);
    }

    [Fact]
    public async Task An_upload_that_outlives_its_login_does_not_go_on_under_the_next()
    {
        var grace = Cloud.AddAccount("grace@example.org", "other", AccountVersion.Legacy);
        var held = Cloud.Inject(Traffic.Uploads, Fault.Hold);
        var upload = Client.UploadAsync(new MemoryStream([1]), "file", Root, new ProgressLog(), null, Cancellation);
        // Waits until the upload has reached the service, so that the change of account happens
        // while a piece is under way.
        await held.Reached;

        Client.Logout();
        Client.Login(grace.Email, grace.Password);
        held.Dispose();

        Assert.Equal(ApiResultCode.BadSessionId, (await Assert.ThrowsAsync<ApiException>(() => upload)).ApiResultCode);
    }

    [Fact]
    public async Task An_account_tells_its_storage_and_sessions()
    {
        Ada.AddFile("Levels/Easy/one", new byte[12]);
        var other = NewClient();
        await other.LoginAsync(Ada.Email, Ada.Password);
        other.Logout();

        var storage = await Client.GetAccountInformationAsync();
        var sessions = (await Client.GetSessionsHistoryAsync()).ToList();

        var drive = storage.Metrics.Single(metrics => metrics.NodeId == Root.Id);
        // The path creates two folders and one file of 12 bytes, hence 12, 12, 1 and 2.
        Assert.Equal((12L, 12L, 1L, 2L), (storage.UsedQuota, drive.BytesUsed, drive.FilesCount, drive.FoldersCount));
        Assert.Equal([SessionStatus.Current | SessionStatus.Active, SessionStatus.Expired], sessions.Select(session => session.Status));
        Assert.Equal("Vaultwire/1.0", sessions[0].Client);
    }
}
