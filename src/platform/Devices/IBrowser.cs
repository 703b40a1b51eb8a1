namespace Marrowind.Platform.Devices;

public interface IBrowser
{
    /// <summary>Shows a web page in the player's browser.</summary>
    void Open(Uri page);
}
