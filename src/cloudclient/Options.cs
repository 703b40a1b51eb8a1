namespace Zelqo.Web.Vaultwire;

/// <summary>A client's settings.</summary>
public sealed class Options
{
    public const string DefaultApplicationKey = "pWmRtZkD";
    public const bool DefaultSynchronizeApiRequests = true;
    public const int DefaultApiRequestAttempts = 60;
    public const int DefaultApiRequestDelay = 500;
    public const float DefaultApiRequestDelayExponentialFactor = 1.5f;
    public const int DefaultBufferSize = 64 * 1024;
    public const int DefaultChunksPackSize = 1024 * 1024;
    public const long DefaultReportProgressChunkSize = DefaultBufferSize;
    public const string DefaultBaseApiUri = "https://g.api.mega.co.nz/cs";
    public const string DefaultBaseUri = "https://mega.nz";

    /// <summary>The <see cref="ChunksPackSize"/> that sends a whole file in one request.</summary>
    public const int WholeFile = -1;

    public Options(
        string applicationKey = DefaultApplicationKey,
        bool synchronizeApiRequests = DefaultSynchronizeApiRequests,
        int apiRequestAttempts = DefaultApiRequestAttempts,
        int apiRequestDelay = DefaultApiRequestDelay,
        float apiRequestDelayExponentialFactor = DefaultApiRequestDelayExponentialFactor,
        int bufferSize = DefaultBufferSize,
        int chunksPackSize = DefaultChunksPackSize,
        long reportProgressChunkSize = DefaultReportProgressChunkSize,
        Uri? baseApiUri = null,
        Uri? baseUri = null)
    {
        if (reportProgressChunkSize < bufferSize)
        {
            throw new ArgumentException(
                $"ReportProgressChunkSize ({reportProgressChunkSize}) cannot have a value lower than BufferSize ({bufferSize})",
                nameof(reportProgressChunkSize));
        }

        ApplicationKey = applicationKey;
        SynchronizeApiRequests = synchronizeApiRequests;
        ApiRequestAttempts = apiRequestAttempts;
        ApiRequestDelay = apiRequestDelay;
        ApiRequestDelayExponentialFactor = apiRequestDelayExponentialFactor;
        BufferSize = bufferSize;
        ChunksPackSize = chunksPackSize;
        ReportProgressChunkSize = reportProgressChunkSize;
        BaseApiUri = baseApiUri ?? new Uri(DefaultBaseApiUri);
        BaseUri = baseUri ?? new Uri(DefaultBaseUri);
    }

    /// <summary>Names the application to the service, with every command.</summary>
    public string ApplicationKey { get; }

    /// <summary>Whether a client sends one command at a time, its waits between attempts included.</summary>
    public bool SynchronizeApiRequests { get; }

    /// <summary>How often a command or an upload is tried. With the default delays, 7 attempts wait 24 seconds in all.</summary>
    public int ApiRequestAttempts { get; }

    /// <summary>The starting value of the back-off, in milliseconds.</summary>
    public int ApiRequestDelay { get; }

    /// <summary>What the delay is multiplied by before each wait.</summary>
    public float ApiRequestDelayExponentialFactor { get; }

    /// <summary>The buffer of request bodies and file copies, in bytes.</summary>
    public int BufferSize { get; }

    /// <summary>The least that an upload sends in one request, in bytes, or <see cref="WholeFile"/>.</summary>
    public int ChunksPackSize { get; set; }

    /// <summary>The least number of bytes between two reports of progress.</summary>
    public long ReportProgressChunkSize { get; set; }

    /// <summary>Where commands are sent.</summary>
    public Uri BaseApiUri { get; }

    /// <summary>What share links begin with. The client never connects to it.</summary>
    public Uri BaseUri { get; }

    /// <summary>The largest file that a download accepts, in bytes: one declared larger fails before any of it is fetched.</summary>
    public long MaxDownloadSize { get; init; } = long.MaxValue;
}
