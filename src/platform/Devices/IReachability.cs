namespace Marrowind.Platform.Devices;

public interface IReachability
{
    /// <summary>Whether there is a network over which the address could be reached. It sends nothing and never waits.</summary>
    bool CanReach(Uri address);
}
