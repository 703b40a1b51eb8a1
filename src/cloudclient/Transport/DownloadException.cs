namespace Zelqo.Web.Vaultwire;

/// <summary>The data that arrived is not the file that was stored, or is not one that may be fetched.</summary>
public sealed class DownloadException : Exception
{
    public DownloadException()
        : base("Invalid file checksum")
    {
    }

    public DownloadException(string message)
        : base(message)
    {
    }
}
