/*
 * Turns request records into the text of a command and answer text back into typed records,
 * through metadata generated at compile time for the registered types. Both directions look a type
 * up in this context at run time, so a new request or response needs its own attribute here. Write
 * passes the request's run-time type, since the declared base type would lose the members of the
 * concrete command. A caller that cannot do without a member passes it through Required, which
 * turns null into a FormatException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Reads and writes every record that travels to or from the service.</summary>
[JsonSerializable(typeof(AccountInformationRequest))]
[JsonSerializable(typeof(AnonymousLoginRequest))]
[JsonSerializable(typeof(CreateNodeRequest))]
[JsonSerializable(typeof(DeleteRequest))]
[JsonSerializable(typeof(DownloadUrlRequest))]
[JsonSerializable(typeof(DownloadUrlRequestFromId))]
[JsonSerializable(typeof(GetDownloadLinkRequest))]
[JsonSerializable(typeof(GetNodesRequest))]
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(LogoutRequest))]
[JsonSerializable(typeof(MoveRequest))]
[JsonSerializable(typeof(PreLoginRequest))]
[JsonSerializable(typeof(RenameRequest))]
[JsonSerializable(typeof(SessionHistoryRequest))]
[JsonSerializable(typeof(ShareNodeRequest))]
[JsonSerializable(typeof(UploadUrlRequest))]
[JsonSerializable(typeof(AccountInformationResponse))]
[JsonSerializable(typeof(DownloadUrlResponse))]
[JsonSerializable(typeof(GetNodesResponse))]
[JsonSerializable(typeof(LoginResponse))]
[JsonSerializable(typeof(PreLoginResponse))]
[JsonSerializable(typeof(SessionHistoryResponse))]
[JsonSerializable(typeof(UploadUrlResponse))]
[JsonSerializable(typeof(Attributes))]
internal sealed partial class WireJson : JsonSerializerContext
{
    /// <summary>The body of a request: a list with the command as its only element.</summary>
    public static string Write(RequestBase request) => $"[{JsonSerializer.Serialize(request, request.GetType(), Default)}]";

    /// <summary>
    /// TResponse must be registered above, because GetTypeInfo returns null for an unknown type and
    /// Deserialize then throws ArgumentNullException. The FormatException here covers the JSON
    /// literal null; an empty or malformed text fails earlier with a JsonException.
    /// </summary>
    public static TResponse Read<TResponse>(string json) =>
        JsonSerializer.Deserialize(json, (JsonTypeInfo<TResponse>)Default.GetTypeInfo(typeof(TResponse))!)
        ?? throw new FormatException("The service's answer is empty");

    /// <summary>A member of an answer without which the operation cannot go on.</summary>
    public static T Required<T>(T? value, string description)
        where T : class =>
        value ?? throw new FormatException($"The service's answer has no {description}");
}
