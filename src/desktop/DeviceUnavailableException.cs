namespace Marrowind.Desktop;

/// <summary>The machine lacks something that the game can't run without. The message is one line, meant for the player.</summary>
public sealed class DeviceUnavailableException(string message) : Exception(message);
