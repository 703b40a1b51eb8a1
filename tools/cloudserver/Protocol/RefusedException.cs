namespace Marrowind.CloudServer.Protocol;

/// <summary>Ends a request with a result code for its answer.</summary>
internal sealed class RefusedException(ResultCode code) : Exception(code.ToString())
{
    public ResultCode Code { get; } = code;

    public static void Unless(bool condition, ResultCode code)
    {
        if (!condition)
            throw new RefusedException(code);
    }
}
