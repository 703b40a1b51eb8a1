/*
 * Answers the commands for logging in and out, registering, quota and session history. A
 * registered user asks PreLogin for the version and salt, then sends Login a hash; an anonymous
 * one takes the handle from RegisterAnonymous to Login and sends no hash. Refusals are thrown as
 * RefusedException.
 */
using System.Buffers.Text;
using System.Net;
using System.Text.Json.Nodes;

namespace Marrowind.CloudServer.Protocol;

/// <summary>Logins, and what an account tells of itself.</summary>
internal sealed class AccountCommands(Store store)
{
    private const long QuotaBytes = 20L * 1024 * 1024 * 1024;
    private const int TemporarySessionSize = 32;
    private const string UnknownCountry = "ZZ";

    public static JsonNode Logout(Session session)
    {
        // The session stays in the user's list, so the history still shows it, as closed.
        session.IsOpen = false;
        return 0;
    }

    public static JsonNode Quota(User user)
    {
        var metrics = new JsonObject();
        long used = 0;
        foreach (var top in user.TopNodes)
        {
            var nodes = top.SelfAndDescendants().ToList();
            var bytes = nodes.Sum(node => node.Data.LongLength);
            var files = nodes.Count(node => node.Kind == NodeKind.File);
            // The order is bytes, files, folders, and the top node itself is among those counted.
            metrics[top.Handle] = new JsonArray(bytes, files, nodes.Count(node => node.Kind == NodeKind.Folder));
            used += bytes;
        }

        return new JsonObject { ["mstrg"] = QuotaBytes, ["cstrg"] = used, ["cstrgn"] = metrics };
    }

    public static JsonNode SessionHistory(Session asking) =>
        new JsonArray([.. asking.User.Sessions.Select(session => new JsonArray(
            session.LoginTime,
            session.LastSeenTime,
            session.Client,
            IPAddress.Loopback.ToString(),
            UnknownCountry,
            session == asking ? 1 : 0,
            session.Handle,
            session.IsOpen ? 1 : 0))]);

    public JsonNode PreLogin(Command command)
    {
        // Anonymous users have no credentials and are refused here; they go straight to Login.
        var credentials = store.FindUser(command.Text("user")).Credentials ?? throw new RefusedException(ResultCode.NotFound);
        var answer = new JsonObject { ["v"] = (int)credentials.Version };
        if (credentials.Version == AccountVersion.Salted)
            answer["s"] = Base64Url.EncodeToString(credentials.Salt);
        return answer;
    }

    public JsonNode Login(Command command)
    {
        var user = store.FindUser(command.Text("user"));
        // An anonymous user has no hash, so leaving out "uh" matches null with null, while sending
        // one is refused. A wrong password gives NotFound.
        RefusedException.Unless(Command.OptionalText(command.Json["uh"]) == user.Credentials?.LoginHash, ResultCode.NotFound);

        var session = store.AddSession(user, command.UserAgent);
        var answer = new JsonObject { ["u"] = user.Handle, ["k"] = user.WrappedMasterKey };
        if (user.Credentials is null)
        {
            // Sent as it is, whereas a registered user's session id goes out encrypted.
            answer["tsid"] = session.Id;
        }
        else
        {
            answer["privk"] = SessionCrypto.WrapPrivateKey(user.Credentials.MasterKey);
            answer["csid"] = SessionCrypto.EncryptSessionId(session.Id);
        }

        return answer;
    }

    public JsonNode RegisterAnonymous(Command command)
    {
        // "ts" is only checked for its size; "k" is also handed to the store. A missing one
        // already throws BadArguments in Text.
        var isWellFormed = NodeCrypto.HasSize(command.Text("k"), NodeCrypto.KeySize)
            && NodeCrypto.HasSize(command.Text("ts"), TemporarySessionSize);
        RefusedException.Unless(isWellFormed, ResultCode.BadArguments);
        return store.AddUser(command.Text("k"), credentials: null).Handle;
    }
}
