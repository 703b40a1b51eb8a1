namespace Marrowind.Platform.GamesService;

/// <summary>
/// A service that knows the player and keeps leaderboards and saved games. Its calls block, so make them from a worker; they fail
/// with a <see cref="GamesServiceException"/>.
/// </summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }

    /// <summary>Null while the service has none to offer.</summary>
    ISavedGames? SavedGames { get; }

    /// <summary>Signs the local user in.</summary>
    void Authenticate();

    /// <summary>How often the player had signed in before; null the first time.</summary>
    int? GetNumberOfSessions();

    /// <summary>Enters a score, unless the player already has a better one.</summary>
    void ReportScore(string leaderboardId, long score);

    /// <summary>Every player's best score, the highest first.</summary>
    IReadOnlyList<LeaderboardEntry> LoadScores(string leaderboardId);
}
