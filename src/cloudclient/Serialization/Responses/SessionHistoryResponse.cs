/*
 * Turns the answer into a read-only list of sessions. The nested converter parses the outer array
 * and hands each inner array to a Session, which picks its values by position.
 */
using System.Collections.ObjectModel;
using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>An account's logins, which the service sends as lists of values without names.</summary>
[JsonConverter(typeof(SessionHistoryConverter))]
internal sealed class SessionHistoryResponse(IList<ISession> sessions) : ReadOnlyCollection<ISession>(sessions)
{
    internal sealed class SessionHistoryConverter : JsonConverter<SessionHistoryResponse>
    {
        public override SessionHistoryResponse Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Elements that are not arrays are skipped, but an answer that is itself no array
            // throws.
            var entries = JsonElement.ParseValue(ref reader).EnumerateArray().Where(entry => entry.ValueKind == JsonValueKind.Array);
            return new SessionHistoryResponse([.. entries.Select(entry => new Session(entry))]);
        }

        public override void Write(Utf8JsonWriter writer, SessionHistoryResponse value, JsonSerializerOptions options) =>
            throw new NotSupportedException("A session history is only ever received");

        private sealed class Session : ISession
        {
            public Session(JsonElement entry)
            {
                // An entry that is too short or holds an unexpected value must not cost the whole
                // history. What was read before the failure stays: with a bad address at position
                // 3, both times are kept, while country and session id remain null.
                try
                {
                    LoginTime = entry[0].GetInt64().ToDateTime();
                    LastSeenTime = entry[1].GetInt64().ToDateTime();
                    Client = entry[2].GetString();
                    IpAddress = IPAddress.Parse(entry[3].GetString()!);
                    Country = entry[4].GetString();
                    SessionId = entry[6].GetString();
                    if (entry[5].GetInt64() == 1)
                        Status |= SessionStatus.Current;
                    if (entry[7].GetInt64() == 1)
                        Status |= SessionStatus.Active;
                    // Reached only when both flags were read and neither was 1. Flags 1 and 1 give
                    // Current and Active together, 0 and 0 give Expired; an entry that failed
                    // earlier is never marked Expired.
                    if (Status == SessionStatus.Undefined)
                        Status = SessionStatus.Expired;
                }
                catch (Exception error)
                {
                    // Replaces any client name already read, so the error shows in the listing.
                    Client = "Deserialization error: " + error.Message;
                }
            }

            public string? Client { get; }

            public IPAddress? IpAddress { get; }

            public string? Country { get; }

            public DateTime LoginTime { get; }

            public DateTime LastSeenTime { get; }

            public SessionStatus Status { get; }

            public string? SessionId { get; }
        }
    }
}
