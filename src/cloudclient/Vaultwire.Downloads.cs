using Zelqo.Web.Vaultwire.Serialization;

namespace Zelqo.Web.Vaultwire;

// Fetching a file's data, which happens outside the command lock.
public sealed partial class Vaultwire
{
    private const string PartialFileExtension = ".partial";

    public Stream Download(INode node, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.Type != NodeType.File)
            throw new ArgumentException("Invalid node");
        var keys = KeysOf(node);

        var location = Request<DownloadUrlResponse>(new DownloadUrlRequest(node), EnsureLoggedIn(), cancellationToken);
        return OpenDownload(location, keys.Key, keys.Iv, keys.MetaMac, cancellationToken);
    }

    public Stream Download(Uri uri, CancellationToken cancellationToken = default)
    {
        var (session, link) = OpenLink(uri);
        var location = Request<DownloadUrlResponse>(new DownloadUrlRequestFromId(link.Id), session, cancellationToken);
        return OpenDownload(location, link.Key, link.Iv, link.MetaMac, cancellationToken);
    }

    public void DownloadFile(INode node, string outputFile, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(node);
        ThrowIfMissing(outputFile);
        SaveStream(Download(node, cancellationToken), outputFile);
    }

    public void DownloadFile(Uri uri, string outputFile, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(uri);
        ThrowIfMissing(outputFile);
        SaveStream(Download(uri, cancellationToken), outputFile);
    }

    private OwningStream OpenDownload(
        DownloadUrlResponse location, byte[]? key, byte[]? iv, byte[]? metaMac, CancellationToken cancellationToken)
    {
        // The size is only what the service claims, and the stream reads exactly that much, however much more comes.
        if (location.Size < 0 || location.Size > options.MaxDownloadSize)
            throw new DownloadException($"The file is declared larger than {options.MaxDownloadSize} bytes");

        var address = new Uri(WireJson.Required(location.Url, "download address"));
        cancellationToken.ThrowIfCancellationRequested();
        var body = webClient.GetRequestRaw(address);
        try
        {
            var decrypter = new MegaAesCtrStreamDecrypter(new BufferedStream(body), location.Size, key, iv, metaMac);

            // A read that waits on a slow body only ends when the body is aborted or closed under it.
            var abort = cancellationToken.Register(body is ResponseStream response ? response.Abort : body.Dispose);
            return new OwningStream(CancellableStream.Around(decrypter, cancellationToken), new Releases(abort, body));
        }
        catch
        {
            body.Dispose();
            throw;
        }
    }

    /// <summary>Copies a download into a new file, and closes it.</summary>
    private void SaveStream(Stream stream, string outputFile)
    {
        using var download = stream;
        var target = Path.GetFullPath(outputFile);
        if (Path.Exists(target))
            throw new IOException($"The file '{target}' already exists.");

        // The checksum is only known at the very end, so until then the data must not be found under the file's name.
        var partial = Path.Combine(Path.GetDirectoryName(target)!, Guid.NewGuid().ToString("N") + PartialFileExtension);
        var file = new FileStream(partial, FileMode.CreateNew, FileAccess.Write);
        try
        {
            using (file)
                download.CopyTo(file, options.BufferSize);
            File.Move(partial, target, overwrite: false);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    /// <summary>Lets go of the cancellation before the body, so that a late one finds nothing to close.</summary>
    private sealed class Releases(CancellationTokenRegistration abort, Stream body) : IDisposable
    {
        public void Dispose()
        {
            abort.Dispose();
            body.Dispose();
        }
    }
}
