namespace Marrowind.Platform.GamesService;

/// <summary>The saved games of a <see cref="IGamesService"/>, whose calls block and fail in the same way.</summary>
public interface ISavedGames
{
    /// <summary>Opens a saved game as the service has it now. Of versions in conflict, the one played longest wins.</summary>
    SavedGame Open(string name);

    /// <summary>Writes a new version in place of those that there were when the game was opened.</summary>
    /// <param name="cancel">
    /// Once it is cancelled, the commit changes nothing more and throws <see cref="OperationCanceledException"/>; cancelling waits only
    /// for a change that is already being made.
    /// </param>
    void Commit(SavedGame opened, TimeSpan playedTime, string description, byte[] data, CancellationToken cancel = default);
}
