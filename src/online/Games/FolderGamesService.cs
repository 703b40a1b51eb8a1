using Marrowind.Platform.GamesService;

namespace Marrowind.Online.Games;

/// <summary>A games service that lives in a folder. Installations that share the folder share its leaderboards and saved games.</summary>
public sealed class FolderGamesService : IGamesService, ISavedGames
{
    private readonly ServiceFolder folder;
    private readonly string userName;
    private readonly string userKey;
    private volatile bool isAuthenticated;
    private int? earlierSessions;

    public FolderGamesService(string path, string userName)
    {
        (this.userName, userKey) = (userName, Uri.EscapeDataString(userName));
        folder = new ServiceFolder(path, file => BeforeWrite?.Invoke(file));
    }

    /// <summary>Called on the worker before each record is written or put in place, with its path: a test makes the folder slow with it.</summary>
    internal Action<string>? BeforeWrite { get; set; }

    public bool IsAuthenticated => isAuthenticated;

    public ISavedGames? SavedGames => isAuthenticated ? this : null;

    public void Authenticate()
    {
        if (!isAuthenticated)
            folder.RemoveAbandonedWrites();

        earlierSessions = folder.Read<ServiceFolder.Player>(ServiceFolder.Players, userKey)?.Sessions;
        folder.Write(ServiceFolder.Players, userKey, new ServiceFolder.Player(userName, (earlierSessions ?? 0) + 1));
        isAuthenticated = true;
    }

    public int? GetNumberOfSessions() => earlierSessions;

    public void ReportScore(string leaderboardId, long score)
    {
        var shelf = Shelf(ServiceFolder.Leaderboards, leaderboardId);
        if (folder.Read<ServiceFolder.Score>(shelf, userKey) is not { } best || score > best.Value)
            folder.Write(shelf, userKey, new ServiceFolder.Score(userName, score));
    }

    public IReadOnlyList<LeaderboardEntry> LoadScores(string leaderboardId)
    {
        var shelf = Shelf(ServiceFolder.Leaderboards, leaderboardId);
        var scores = folder.List(shelf)
            .Select(player => folder.Read<ServiceFolder.Score>(shelf, player))
            .OfType<ServiceFolder.Score>()
            .OrderByDescending(score => score.Value)
            .ThenBy(score => score.Player, StringComparer.OrdinalIgnoreCase)
            .ToList();
        return scores.ConvertAll(score => new LeaderboardEntry(RankOf(score.Value), score.Player, score.Value, score.Player == userName));

        int RankOf(long value) => scores.FindIndex(score => score.Value == value) + 1;
    }

    // Every write is a file of its own. Two installations that write at once leave two, and the next to open settles it.
    public SavedGame Open(string name)
    {
        var shelf = Shelf(ServiceFolder.SavedGames, name);
        var stored = folder.List(shelf);
        var readable = stored.Select(id => (Id: id, Content: folder.Read<ServiceFolder.Version>(shelf, id)))
            .Where(version => version.Content is not null)
            .ToList();
        if (readable.Select(version => version.Content!).MaxBy(version => version.PlayedTime) is { } winner)
            return new SavedGame(name, winner.PlayedTime, winner.Description, winner.Data, readable.ConvertAll(version => version.Id));

        return stored.Count == 0
            ? new SavedGame(name, TimeSpan.Zero, "", [], [])
            : throw new GamesServiceException(GamesServiceStatus.Damaged);
    }

    // The new version is written where no reader looks, however long that takes, and then comes into sight in one step, unless the
    // caller has given up by then. A change that has begun when the caller gives up ends on this thread, and the thread that gave up
    // doesn't wait for it: a shared folder can hang, and that thread may be the frame loop. The game queues its calls of the service,
    // so its next one comes after it all the same.
    public void Commit(SavedGame opened, TimeSpan playedTime, string description, byte[] data, CancellationToken cancel = default)
    {
        var shelf = Shelf(ServiceFolder.SavedGames, opened.Name);
        var version = Guid.NewGuid().ToString("N");
        try
        {
            folder.Stage(shelf, version, new ServiceFolder.Version(playedTime, description, data));
            cancel.ThrowIfCancellationRequested();
            folder.Publish(shelf, version);
        }
        finally
        {
            folder.Discard(shelf, version);
        }

        foreach (var replaced in opened.Versions)
        {
            cancel.ThrowIfCancellationRequested();
            folder.Delete(shelf, replaced);
        }
    }

    private string Shelf(string kind, string name) => isAuthenticated
        ? Path.Combine(kind, Uri.EscapeDataString(name))
        : throw new GamesServiceException(GamesServiceStatus.NotSignedIn);
}
