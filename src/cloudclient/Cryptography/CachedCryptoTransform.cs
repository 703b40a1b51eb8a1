using System.Security.Cryptography;

namespace Zelqo.Web.Vaultwire.Cryptography;

/// <summary>Keeps one transform alive between calls, since making it costs far more than a block does. Not thread-safe.</summary>
internal sealed class CachedCryptoTransform(Func<ICryptoTransform> factory, bool isKnownReusable) : ICryptoTransform
{
    private ICryptoTransform? cachedInstance;

    public int InputBlockSize => Forward(transform => transform.InputBlockSize);

    public int OutputBlockSize => Forward(transform => transform.OutputBlockSize);

    public bool CanTransformMultipleBlocks => Forward(transform => transform.CanTransformMultipleBlocks);

    public bool CanReuseTransform => Forward(transform => transform.CanReuseTransform);

    public int TransformBlock(byte[] inputBuffer, int inputOffset, int inputCount, byte[] outputBuffer, int outputOffset) =>
        Forward(transform => transform.TransformBlock(inputBuffer, inputOffset, inputCount, outputBuffer, outputOffset));

    public byte[] TransformFinalBlock(byte[] inputBuffer, int inputOffset, int inputCount) =>
        isKnownReusable && cachedInstance is not null
            ? cachedInstance.TransformFinalBlock(inputBuffer, inputOffset, inputCount)
            : Forward(transform => transform.TransformFinalBlock(inputBuffer, inputOffset, inputCount));

    public void Dispose() => cachedInstance?.Dispose();

    private T Forward<T>(Func<ICryptoTransform, T> operation)
    {
        var transform = cachedInstance ?? factory();
        try
        {
            return operation(transform);
        }
        finally
        {
            if (isKnownReusable || transform.CanReuseTransform)
                cachedInstance = transform;
            else
                transform.Dispose();
        }
    }
}
