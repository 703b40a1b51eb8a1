using System.Net;

namespace Zelqo.Web.Vaultwire;

/// <summary>One login in an account's history. Where the entry is damaged, <see cref="Client"/> says how.</summary>
public interface ISession
{
    string? Client { get; }

    IPAddress? IpAddress { get; }

    string? Country { get; }

    DateTime LoginTime { get; }

    DateTime LastSeenTime { get; }

    SessionStatus Status { get; }

    string? SessionId { get; }
}
