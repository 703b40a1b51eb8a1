namespace Marrowind.Platform.GamesService;

/// <summary>The saved games of a <see cref="IGamesService"/>, whose calls block and fail in the same way.</summary>
public interface ISavedGames
{
    /// <summary>Opens a saved game as the service has it now. Of versions in conflict, the one played longest wins.</summary>
    SavedGame Open(string name);

    /// <summary>Writes a new version in place of those that there were when the game was opened.</summary>
    void Commit(SavedGame opened, TimeSpan playedTime, string description, byte[] data);
}
