/*
 * Checks how the Vaultwire client sends commands and takes answers, without a network. ScriptedWeb
 * stands in for the web: it hands out the given answers in order, goes on with the last one when
 * more are needed, and keeps the requests in Sent. The tests compare addresses, bodies, waits and
 * errors with what is expected, and see that the session and a link's key stay out of error texts.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Tests.CloudClient;

public sealed class CommandLoopTests
{
    private const string Listing = """[{"f":[{"h":"trash","t":4}]}]""";

    [Fact]
    public void Commands_are_numbered_and_carry_link_key_and_session()
    {
        var web = new ScriptedWeb("""[{"v":3}]""", Listing);
        var client = new Vaultwire(new Options(baseApiUri: new Uri("http://127.0.0.1/cs?lang=en")), web);

        // The scripted version 3 is refused, but the command was sent and took a number. It goes
        // out before the login, so the first address below has no session.
        Assert.Throws<NotSupportedException>(() => client.GenerateAuthInfos("ada", "secret"));
        client.Login(new Vaultwire.LogonSessionToken("the-session", ScriptedWeb.MasterKey));
        client.GetNodes();
        client.GetNodesFromLink(new Uri("https://example.org/#F!a&b!c!AAAAAAAAAAAAAAAAAAAAAA"), TestContext.Current.CancellationToken);

        // The first number isn't known beforehand, so it is read from the first request and the
        // others are counted from it.
        var id = long.Parse(HttpUtility.ParseQueryString(web.Sent[0].Url.Query)["id"]!, provider: null);
        Assert.Equal(
            [
                $"?lang=en&id={id}&ak=pWmRtZkD",
                $"?lang=en&id={id + 1}&ak=pWmRtZkD&sid=the-session",
                $"?lang=en&n=a%26b%21c&id={id + 2}&ak=pWmRtZkD&sid=the-session",
            ],
            web.Sent.Select(sent => sent.Url.Query));
        // Compared as JSON, so spacing and the order of properties don't matter.
        Assert.True(JsonNode.DeepEquals(
            JsonNode.Parse("""[[{"a":"us0","user":"ada"}], [{"a":"f","c":1,"r":0}], [{"a":"f","c":1,"r":1}]]"""),
            new JsonArray([.. web.Sent.Select(sent => JsonNode.Parse(sent.Body))])));
    }

    [Fact]
    public void Try_again_backs_off_on_one_url_and_gives_up_after_the_last_wait()
    {
        // Four forms of being told to try again: an empty answer, null, and the code -3 bare or in
        // a list.
        var web = new ScriptedWeb("", "null", "-3", "[-3]");
        List<int> waits = [];
        List<(int, int)> events = [];
        var client = new Vaultwire(web) { Sleep = (milliseconds, _) => waits.Add(milliseconds) };
        client.ApiRequestFailed += (_, failure) => events.Add((failure.AttemptNum, failure.DelayMilliseconds));

        var error = Assert.Throws<ApiException>(client.LoginAnonymous);

        Assert.Equal(ApiResultCode.RequestFailedRetry, error.ApiResultCode);
        // A wait is one and a half times the rounded one before it, starting from 500, with halves
        // rounded to even: 1687.5 gives 1688 and 19228.5 gives 19228. The event carries the delay
        // before that step, so it begins at 500.
        Assert.Equal([750, 1125, 1688, 2532, 3798, 5697, 8546, 12819, 19228, 28842, 43263, 64894], waits[..12]);
        // The sixtieth failure is still followed by a wait, though no request comes after it.
        // Growth stops at the largest int.
        Assert.Equal((60, 60, int.MaxValue), (web.Sent.Count, waits.Count, waits[^1]));
        Assert.Equal([(1, 500), (2, 750), (3, 1125)], events[..3]);
        // A repeated command keeps its number, so the requests are equal.
        Assert.Single(web.Sent.Distinct());
    }

    [Theory]
    [InlineData("-9", typeof(ApiException), "API response: ResourceNotExists")]
    [InlineData("[-11]", typeof(ApiException), "API response: AccessDenied")]
    [InlineData("[-23]", typeof(ApiException), "API response: -23")]
    [InlineData("0", typeof(FormatException), "not a list")]
    [InlineData("[]", typeof(FormatException), "not a list")]
    [InlineData("""{"f":[]}""", typeof(FormatException), "not a list")]
    [InlineData("[null]", typeof(FormatException), "empty")]
    [InlineData("[{}]", typeof(FormatException), "no nodes")]
    [InlineData("<html>", typeof(JsonException), "")]
    public void Any_other_bad_answer_fails_at_once(string answer, Type kind, string message)
    {
        var web = new ScriptedWeb(answer);

        var error = Record.Exception(web.LoggedInClient().GetNodes);

        // Subclasses pass too, since the JSON reader throws one of JsonException.
        Assert.IsType(kind, error, exactMatch: false);
        Assert.Contains(message, error.Message);
        Assert.DoesNotContain("the-session", error.ToString());
        Assert.Single(web.Sent);
    }

    [Fact]
    public void A_damaged_session_entry_is_kept_with_its_error()
    {
        // The first entry has an address that can't be read, and the second is no list. The second
        // is dropped, while the first keeps what stood before the error, such as its time of 20
        // seconds.
        var web = new ScriptedWeb("""[[[10,20,"Game","nowhere","NZ",1,"a",1], 7, [30,40,"Game","::1","NZ",0,"b",0]]]""");

        var sessions = web.LoggedInClient().GetSessionsHistory().ToList();

        Assert.Equal([SessionStatus.Undefined, SessionStatus.Expired], sessions.Select(session => session.Status));
        Assert.StartsWith("Deserialization error: ", sessions[0].Client);
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(20), sessions[0].LastSeenTime.ToUniversalTime());
        Assert.Equal(("NZ", "b"), (sessions[1].Country, sessions[1].SessionId));
    }

    [Theory]
    [InlineData("https://example.org/folder/handle#SECRETKEY")]
    [InlineData("https://example.org/F!handle!SECRETKEY")]
    [InlineData("https://example.org/#F!SECRETKEY")]
    public void A_malformed_link_is_refused_without_repeating_its_key(string link)
    {
        var error = Assert.Throws<ArgumentException>(
            () => new ScriptedWeb().LoggedInClient().GetNodesFromLink(new Uri(link), TestContext.Current.CancellationToken));

        // One of the links has its key in the path, so the message can't repeat the path as it
        // stands.
        Assert.StartsWith("Invalid uri. Unable to extract Id and Key from the uri https://example.org/", error.Message);
        Assert.DoesNotContain("SECRETKEY", error.Message);
    }
}
