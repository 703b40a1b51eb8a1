namespace Marrowind.Data.Storage;

/// <summary>The device's shared storage, where the player can reach the game's files.</summary>
public interface IExternalStorage
{
    bool HasWritePermission { get; }

    /// <summary>The storage's absolute path. Throws <see cref="IOException"/> when the device has none.</summary>
    string GetPath();

    /// <summary>Asks the player for the permission, and tells whether it was given.</summary>
    void RequestWritePermission(Action<bool> answered);
}
