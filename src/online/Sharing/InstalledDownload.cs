using Marrowind.Data.Levels;

namespace Marrowind.Online.Sharing;

/// <summary>What a share code brought.</summary>
/// <param name="Collection">Where it was installed.</param>
/// <param name="Level">The name of a level that came on its own; null for a whole collection.</param>
public sealed record InstalledDownload(LevelCollectionReference Collection, string? Level = null);
