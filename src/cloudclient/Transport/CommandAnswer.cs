using System.Text.Json;

namespace Zelqo.Web.Vaultwire;

/// <summary>The answer to one command: a result code and, on success, the text of its only element.</summary>
internal readonly record struct CommandAnswer(ApiResultCode Code, string Text = "")
{
    public static CommandAnswer Parse(string? response)
    {
        if (string.IsNullOrEmpty(response))
            return new CommandAnswer(ApiResultCode.RequestFailedRetry);

        using var document = JsonDocument.Parse(response);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
            return new CommandAnswer(ApiResultCode.RequestFailedRetry);

        var hasElement = root.ValueKind == JsonValueKind.Array && root.GetArrayLength() > 0;
        var value = hasElement ? root[0] : root;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var code) && code != 0)
            return new CommandAnswer((ApiResultCode)code);

        // The answer itself stays out of the message: it may hold keys.
        if (!hasElement)
            throw new FormatException("The service's answer is not a list of results");

        return new CommandAnswer(ApiResultCode.Ok, value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText());
    }
}
