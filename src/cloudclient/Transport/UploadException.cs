namespace Zelqo.Web.Vaultwire;

/// <summary>An upload ran out of attempts.</summary>
public sealed class UploadException(string error) : Exception("Upload error: " + error);
