using Marrowind.Platform.GamesService;

namespace Marrowind.Online.Games;

/// <summary>A games service that lives in a folder. Installations that share the folder share its leaderboards and saved games.</summary>
public sealed class FolderGamesService(string path, string userName) : IGamesService, ISavedGames
{
    private const string Players = "Players";

    private readonly ServiceFolder folder = new(path);
    private readonly string userKey = Uri.EscapeDataString(userName);
    private volatile bool isAuthenticated;
    private int? earlierSessions;

    public bool IsAuthenticated => isAuthenticated;

    public ISavedGames? SavedGames => isAuthenticated ? this : null;

    public void Authenticate()
    {
        earlierSessions = folder.Read<ServiceFolder.Player>(Players, userKey)?.Sessions;
        folder.Write(Players, userKey, new ServiceFolder.Player(userName, (earlierSessions ?? 0) + 1));
        isAuthenticated = true;
    }

    public int? GetNumberOfSessions() => earlierSessions;

    public void ReportScore(string leaderboardId, long score)
    {
        var shelf = Shelf("Leaderboards", leaderboardId);
        if (folder.Read<ServiceFolder.Score>(shelf, userKey) is not { } best || score > best.Value)
            folder.Write(shelf, userKey, new ServiceFolder.Score(userName, score));
    }

    public IReadOnlyList<LeaderboardEntry> LoadScores(string leaderboardId)
    {
        var shelf = Shelf("Leaderboards", leaderboardId);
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
        var shelf = Shelf("Saved Games", name);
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

    public void Commit(SavedGame opened, TimeSpan playedTime, string description, byte[] data)
    {
        var shelf = Shelf("Saved Games", opened.Name);
        folder.Write(shelf, Guid.NewGuid().ToString("N"), new ServiceFolder.Version(playedTime, description, data));
        foreach (var replaced in opened.Versions)
            folder.Delete(shelf, replaced);
    }

    private string Shelf(string kind, string name) => isAuthenticated
        ? Path.Combine(kind, Uri.EscapeDataString(name))
        : throw new GamesServiceException(GamesServiceStatus.NotSignedIn);
}
