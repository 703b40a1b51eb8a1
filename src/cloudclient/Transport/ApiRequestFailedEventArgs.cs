namespace Zelqo.Web.Vaultwire;

/// <summary>One failed attempt at a command or an upload.</summary>
public sealed class ApiRequestFailedEventArgs(
    Uri url, int attemptNum, int delayMilliseconds, ApiResultCode apiResult, string? responseJson, Exception? exception) : EventArgs
{
    public ApiRequestFailedEventArgs(Uri url, int attemptNum, int delayMilliseconds, ApiResultCode apiResult, string? responseJson)
        : this(url, attemptNum, delayMilliseconds, apiResult, responseJson, exception: null)
    {
    }

    /// <summary>The whole URL. Its query holds the session id, so keep it out of logs.</summary>
    public Uri ApiUrl { get; } = url;

    public ApiResultCode ApiResult { get; } = apiResult;

    public string? ResponseJson { get; } = responseJson;

    /// <summary>For a command, the attempt's number from 1; for an upload, the attempts that are left.</summary>
    public int AttemptNum { get; } = attemptNum;

    /// <summary>The back-off as it stood when the attempt failed; the wait that follows is the next larger one.</summary>
    public int DelayMilliseconds { get; } = delayMilliseconds;

    /// <summary>What stopped a piece of an upload from getting through.</summary>
    public Exception? Exception { get; } = exception;
}
