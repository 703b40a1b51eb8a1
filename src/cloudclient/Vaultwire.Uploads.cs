using System.Globalization;
using Zelqo.Web.Vaultwire.Serialization;

namespace Zelqo.Web.Vaultwire;

// Sending a file's data piece by piece, outside the command lock, and making a node of it.
public sealed partial class Vaultwire
{
    private const int CompletionHandleSize = 27;

    public INode UploadFile(string filename, INode parent, CancellationToken cancellationToken = default)
    {
        ThrowIfMissing(filename);
        ArgumentNullException.ThrowIfNull(parent);
        if (!File.Exists(filename))
            throw new FileNotFoundException($"Could not find file '{filename}'.", filename);
        EnsureLoggedIn();

        using var file = File.OpenRead(filename);
        return Upload(file, Path.GetFileName(filename), parent, File.GetLastWriteTime(filename), cancellationToken);
    }

    public INode Upload(
        Stream stream, string name, INode parent, DateTime? modificationDate = null, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ThrowIfMissing(name);
        EnsureParent(parent);
        var session = EnsureLoggedIn();

        // Never closed here, since that would close the caller's stream.
        var source = CancellableStream.Around(stream, cancellationToken);
        var (completionHandle, nodeKey) = SendData(source, session, cancellationToken);

        var fileKey = Crypto.GetPartsFromDecryptedKey(nodeKey).FileKey;
        var attributes = Crypto.EncryptAttributes(new Attributes(name, source, modificationDate), fileKey).ToBase64();
        var encryptedKey = Crypto.EncryptKey(nodeKey, session.MasterKey).ToBase64();
        var request = CreateNodeRequest.CreateFileNodeRequest(parent, attributes, encryptedKey, nodeKey, completionHandle);
        return CreateNode(request, session, cancellationToken);
    }

    /// <summary>Merges chunks until a piece is large enough; the last piece takes what is left.</summary>
    private IEnumerable<int> ComputeChunksSizesToUpload(long[] chunksPositions, long streamLength)
    {
        var packSize = options.ChunksPackSize == Options.WholeFile ? long.MaxValue : options.ChunksPackSize;
        long start = 0;
        foreach (var border in chunksPositions.Skip(1))
        {
            if (border - start < packSize)
                continue;

            yield return checked((int)(border - start));
            start = border;
        }

        yield return checked((int)(streamLength - start));
    }

    private (string CompletionHandle, byte[] NodeKey) SendData(Stream source, LoginState session, CancellationToken cancellationToken)
    {
        var delay = options.ApiRequestDelay;
        var lastReply = "";
        for (var attemptsLeft = options.ApiRequestAttempts - 1; attemptsLeft >= 0; attemptsLeft--)
        {
            var location = Request<UploadUrlResponse>(new UploadUrlRequest(source.Length), session, cancellationToken);
            source.Position = 0;

            // A new key for every attempt: should the file have changed meanwhile, no keystream is used twice.
            using var crypter = new MegaAesCtrStreamCrypter(source);
            var (url, code, reply, error) = SendPieces(crypter, WireJson.Required(location.Url, "upload address"));
            if (code == ApiResultCode.Ok)
                return (reply, Crypto.ComposeFileNodeKey(crypter.Iv, crypter.MetaMac, crypter.FileKey));

            if (error is not null)
                ApiRequestFailed?.Invoke(this, new ApiRequestFailedEventArgs(url, attemptsLeft, delay, code, responseJson: null, error));
            ApiRequestFailed?.Invoke(this, new ApiRequestFailedEventArgs(url, attemptsLeft, delay, code, reply));
            if (code is not (ApiResultCode.RequestFailedRetry or ApiResultCode.TooManyRequests or ApiResultCode.RequestFailedPermanetly))
                throw new ApiException(code);

            delay = Wait(delay, cancellationToken);
            lastReply = reply;
        }

        throw new UploadException(lastReply);
    }

    /// <summary>Returns what became of the first piece that failed, or else of the last.</summary>
    private PieceResult SendPieces(MegaAesCtrStreamCrypter crypter, string uploadUrl)
    {
        var sizes = ComputeChunksSizesToUpload(crypter.GetChunksPositions(), crypter.Length).ToList();
        var buffer = new byte[sizes.Max()];
        PieceResult result = default;
        foreach (var size in sizes)
        {
            var url = new Uri($"{uploadUrl}/{crypter.Position}");
            crypter.ReadExactly(buffer, 0, size);
            using var piece = new MemoryStream(buffer, 0, size, writable: false);
            result = SendPiece(url, piece);
            if (result.Code != ApiResultCode.Ok)
                break;
        }

        return result;
    }

    private PieceResult SendPiece(Uri url, Stream piece)
    {
        try
        {
            // Empty while more is expected, a completion handle after the last piece, or a result code.
            var reply = webClient.PostRequestRaw(url, piece);
            if (reply.FromBase64().Length != CompletionHandleSize && long.TryParse(reply, CultureInfo.InvariantCulture, out var code))
                return new PieceResult(url, unchecked((ApiResultCode)code), reply);

            return new PieceResult(url, ApiResultCode.Ok, reply);
        }
        catch (Exception error)
        {
            // The transport can be anyone's, so there is no telling which of its errors another attempt would get past.
            return new PieceResult(url, ApiResultCode.RequestFailedRetry, "", error);
        }
    }

    private readonly record struct PieceResult(Uri Url, ApiResultCode Code, string Reply, Exception? Error = null);
}
