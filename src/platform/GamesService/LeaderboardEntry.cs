namespace Marrowind.Platform.GamesService;

/// <summary>One player's best score. Players with the same score share a rank.</summary>
public sealed record LeaderboardEntry(int Rank, string Player, long Score, bool IsLocalUser);
