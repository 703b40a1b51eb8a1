using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Marrowind.CloudServer.Protocol;

/// <summary>One command, with what its HTTP request says about it.</summary>
internal sealed class Command(JsonObject json, HttpRequest http)
{
    public JsonObject Json { get; } = json;

    public string? Action => OptionalText(Json["a"]);

    /// <summary>The scheme and host under which the client reached the stand-in.</summary>
    public string Origin => $"{http.Scheme}://{http.Host}";

    public string UserAgent => http.Headers.UserAgent.ToString();

    /// <summary>Nothing, unless the body is a list of exactly one command.</summary>
    public static Command? Parse(byte[] body, HttpRequest http)
    {
        try
        {
            return JsonNode.Parse(body) is JsonArray and [JsonObject json] ? new Command(json, http) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string? OptionalText(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public static string Text(JsonNode? node) => OptionalText(node) ?? throw new RefusedException(ResultCode.BadArguments);

    public static int Number(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out int number) ? number : throw new RefusedException(ResultCode.BadArguments);

    public string Text(string key) => Text(Json[key]);

    public string? Query(string name) => http.Query[name];
}
