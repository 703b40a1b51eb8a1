namespace Marrowind.App.Settings;

/// <summary>A setting can't be used. The message is one line that names it.</summary>
public sealed class SettingException(string message) : Exception(message);
