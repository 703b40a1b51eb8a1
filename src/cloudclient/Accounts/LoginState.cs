namespace Zelqo.Web.Vaultwire;

/// <summary>
/// Everything that belongs to one login. An operation takes it once and keeps it to its end, so a log-out or another login
/// on a different thread can never pair one account's session with another's key or trash.
/// </summary>
internal sealed class LoginState(string sessionId, byte[] masterKey, bool authenticatedLogin)
{
    public string SessionId { get; } = sessionId;

    public byte[] MasterKey { get; } = masterKey;

    /// <summary>False for an anonymous session.</summary>
    public bool AuthenticatedLogin { get; } = authenticatedLogin;

    /// <summary>Known from the first listing on.</summary>
    public INode? TrashNode { get; set; }
}
