namespace Zelqo.Web.Vaultwire;

/// <summary>The service refused a command or an upload.</summary>
public sealed class ApiException(ApiResultCode apiResultCode) : Exception
{
    public ApiResultCode ApiResultCode { get; set; } = apiResultCode;

    public override string Message => $"API response: {ApiResultCode}";
}
