namespace Zelqo.Web.Vaultwire;

/// <summary>The data that arrived is not the file that was stored.</summary>
public sealed class DownloadException() : Exception("Invalid file checksum");
