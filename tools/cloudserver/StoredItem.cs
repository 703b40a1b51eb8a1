namespace Marrowind.CloudServer;

/// <summary>A file or folder of an account, as it was when it was looked at. Several may have the same path.</summary>
public sealed record StoredItem(string Path, string Handle, bool IsFolder, long Size, bool HasLink);
