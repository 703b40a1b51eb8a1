namespace Zelqo.Web.Vaultwire;

[Flags]
public enum SessionStatus
{
    Undefined = 0,

    /// <summary>The session that asked for the history.</summary>
    Current = 1,
    Active = 2,
    Expired = 4,
}
