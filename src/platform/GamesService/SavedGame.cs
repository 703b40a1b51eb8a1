namespace Marrowind.Platform.GamesService;

/// <summary>An opened saved game.</summary>
/// <param name="Name">What it was opened as.</param>
/// <param name="PlayedTime">How long its writer had played.</param>
/// <param name="Description">What its writer said of it.</param>
/// <param name="Data">Empty when it has never been written.</param>
/// <param name="Versions">The service's names for the versions that a write will replace.</param>
public sealed record SavedGame(string Name, TimeSpan PlayedTime, string Description, byte[] Data, IReadOnlyList<string> Versions);
