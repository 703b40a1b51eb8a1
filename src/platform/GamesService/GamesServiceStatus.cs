namespace Marrowind.Platform.GamesService;

/// <summary>Why a call to the games service failed. The player is shown these names.</summary>
public enum GamesServiceStatus
{
    NotSignedIn,
    Unreachable,
    TimedOut,
    Damaged,
    InternalError,
}
