/*
 * Answers one parsed command with JSON text. Run checks the query parameters, opens a session
 * unless the action is one of the three for logging in or registering, then picks a handler by
 * action and wraps its result in an array. The handlers work on one Store and one Transfers, and
 * HttpFront calls Run while it holds the store's Gate.
 */
using System.Text.Json.Nodes;

namespace Marrowind.CloudServer.Protocol;

/// <summary>Checks who sends a command, and hands it to the code for its action.</summary>
internal sealed class CommandTable(Store store, Transfers transfers)
{
    private readonly AccountCommands accounts = new(store);
    private readonly NodeCommands nodes = new(store, transfers);
    private readonly ShareCommands shares = new(store);
    private readonly ReadCommands reads = new(store, transfers);

    /// <summary>Returns the JSON of the answer. A request that is refused as a whole throws instead.</summary>
    public string Run(Command command)
    {
        // These checks and the session lookup stand outside the try, so their refusal reaches
        // Exchange.Serve and goes out as a bare number such as -15, not as an array.
        RefusedException.Unless(uint.TryParse(command.Query("id"), out _), ResultCode.BadArguments);
        RefusedException.Unless(!string.IsNullOrEmpty(command.Query("ak")), ResultCode.BadApplicationKey);
        var session = command.Action is "us0" or "us" or "up" ? null : store.OpenSession(command.Query("sid"));

        try
        {
            return new JsonArray(session is null ? RunLoggedOut(command) : Run(command, session)).ToJsonString();
        }
        catch (RefusedException refusal)
        {
            // A handler's refusal belongs to the command, so NotFound is answered as [-9].
            return new JsonArray((int)refusal.Code).ToJsonString();
        }
    }

    /// <summary>
    /// Run sends only three actions here, so the default arm stands for "up".
    /// </summary>
    private JsonNode RunLoggedOut(Command command) => command.Action switch
    {
        "us0" => accounts.PreLogin(command),
        "us" => accounts.Login(command),
        _ => accounts.RegisterAnonymous(command),
    };

    private JsonNode Run(Command command, Session session) => command.Action switch
    {
        "sml" => AccountCommands.Logout(session),
        "uq" => AccountCommands.Quota(session.User),
        "usl" => AccountCommands.SessionHistory(session),
        "f" => reads.List(command, session.User),
        "g" => reads.StartDownload(command, session.User),
        "u" => nodes.StartUpload(command),
        "p" => nodes.Create(command, session.User),
        "d" => nodes.Delete(command, session.User),
        "m" => nodes.Move(command, session.User),
        "a" => nodes.SetAttributes(command, session.User),
        "s2" => shares.Share(command, session.User),
        "l" => shares.Link(command, session.User),
        _ => throw new RefusedException(ResultCode.BadArguments),
    };
}
