/*
 * Sends commands, uploads and downloads over one shared HttpClient and blocks the calling thread
 * until each exchange is done. Both kinds of post go through Post, which returns the answer's text
 * without looking at the HTTP status, while a download checks the status and hands back a live
 * stream. A StallWatch guards each exchange and turns a run-out limit into a TimeoutException, but
 * leaves a caller's cancellation as it is.
 */
using System.Net.Http.Headers;
using System.Net.Mime;

namespace Zelqo.Web.Vaultwire;

/// <summary>The transport over real HTTP. Running out of time fails with a <see cref="TimeoutException"/>.</summary>
public sealed class WebClient : IWebClient, IDisposable
{
    /// <summary>No time limit.</summary>
    public const int DefaultResponseTimeout = Timeout.Infinite;

    private readonly HttpClient httpClient;

    /// <param name="responseTimeout">The longest wait for an answer, in milliseconds. It does not limit a download's data.</param>
    /// <param name="userAgent">The product named to the service; this library when absent.</param>
    public WebClient(int responseTimeout = DefaultResponseTimeout, ProductInfoHeaderValue? userAgent = null)
        : this(responseTimeout, userAgent, messageHandler: null, connectionClose: false)
    {
    }

    /// <summary>
    /// A handler passed in belongs to the HttpClient from here on and is disposed with it.
    /// </summary>
    public WebClient(int responseTimeout, ProductInfoHeaderValue? userAgent, HttpMessageHandler? messageHandler, bool connectionClose)
    {
        httpClient = messageHandler is null ? new HttpClient() : new HttpClient(messageHandler);
        // The default of -1 ms equals Timeout.InfiniteTimeSpan, which HttpClient accepts; it
        // rejects zero and other negative values.
        httpClient.Timeout = TimeSpan.FromMilliseconds(responseTimeout);
        httpClient.DefaultRequestHeaders.UserAgent.Add(userAgent ?? LibraryUserAgent());
        httpClient.DefaultRequestHeaders.ConnectionClose = connectionClose;
    }

    public int BufferSize { get; set; } = Options.DefaultBufferSize;

    /// <summary>How long an upload or a download may go without moving a byte before it fails.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromMinutes(1);

    public string PostRequestJson(Uri url, string jsonData, CancellationToken cancellationToken = default)
    {
        using var body = new MemoryStream(jsonData.ToBytes());
        // No stall limit applies to a command, so only the response timeout or the caller's token
        // ends the wait.
        return Post(url, body, MediaTypeNames.Application.Json, Timeout.InfiniteTimeSpan, cancellationToken);
    }

    public string PostRequestRaw(Uri url, Stream dataStream) => Post(url, dataStream, MediaTypeNames.Application.Octet, StallTimeout);

    public Stream GetRequestRaw(Uri url)
    {
        using var watch = new StallWatch(StallTimeout);
        // Returning at the headers keeps the body out of memory and out of HttpClient's timeout.
        var response = watch.Await(token => httpClient.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token));
        try
        {
            // The watch is not restarted, so headers and opening the body share one StallTimeout;
            // afterwards each read gets its own.
            var body = watch.Await(response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync);
            return new ResponseStream(response, body, StallTimeout);
        }
        catch
        {
            // Until a ResponseStream owns the response, nothing else would release its connection.
            response.Dispose();
            throw;
        }
    }

    public void Dispose() => httpClient.Dispose();

    private string Post(Uri url, Stream body, string contentType, TimeSpan stallTimeout, CancellationToken cancellationToken = default)
    {
        using var watch = new StallWatch(stallTimeout, cancellationToken);
        // Each buffer sent restarts the watch, so the limit applies to a single gap and not to the
        // whole upload. After the last buffer, the answer has one full limit to arrive.
        using var content = new RequestContent(body, BufferSize, watch.Restart);
        content.Headers.ContentType = new MediaTypeHeaderValue(contentType);

        using var response = watch.Await(token => httpClient.PostAsync(url, content, token));
        // PostAsync has already buffered the whole answer, so this reads from memory and needs no
        // watch.
        using var reader = new StreamReader(response.Content.ReadAsStream(cancellationToken));
        return reader.ReadToEnd();
    }

    private static ProductInfoHeaderValue LibraryUserAgent()
    {
        var library = typeof(WebClient).Assembly.GetName();
        return new ProductInfoHeaderValue(library.Name!, library.Version!.ToString(fieldCount: 2));
    }
}
