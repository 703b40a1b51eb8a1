namespace Zelqo.Web.Vaultwire;

/// <summary>The client's HTTP transport. Every call blocks, and may come from several threads at once.</summary>
public interface IWebClient
{
    /// <summary>The buffer with which request bodies are sent, in bytes.</summary>
    int BufferSize { get; set; }

    /// <summary>Posts a command and returns the answer's text, whatever its HTTP status. A cancellation gives up the wait for it.</summary>
    string PostRequestJson(Uri url, string jsonData, CancellationToken cancellationToken = default);

    /// <summary>Posts the rest of a stream and returns the answer's text, whatever its HTTP status.</summary>
    string PostRequestRaw(Uri url, Stream dataStream);

    /// <summary>Starts a download, or fails on an HTTP error status. The caller closes the stream.</summary>
    Stream GetRequestRaw(Uri url);
}
