namespace Marrowind.CloudServer;

/// <summary>One HTTP request to the stand-in.</summary>
/// <param name="Path">Ends in the piece's offset for an upload.</param>
/// <param name="Action">The command's action, when the request is a command.</param>
public sealed record ReceivedRequest(string Path, string? Action);
