using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire;

public sealed partial class Vaultwire
{
    /// <summary>Resumes a session without the password, until that session is logged out.</summary>
    [method: JsonConstructor]
    public sealed class LogonSessionToken(string? sessionId, byte[]? masterKey)
    {
        public LogonSessionToken()
            : this(null, null)
        {
        }

        public string? SessionId { get; } = sessionId;

        public byte[]? MasterKey { get; } = masterKey;

        /// <summary>Whether both tokens are complete and hold the same session and key.</summary>
        public bool Equals(LogonSessionToken? other) =>
            other is { SessionId: not null, MasterKey: not null }
            && SessionId == other.SessionId
            && MasterKey is not null
            && MasterKey.SequenceEqual(other.MasterKey);
    }
}
