namespace Marrowind.Data.Levels;

/// <summary>Where a level, a collection or a replay lives.</summary>
public enum EDataPath
{
    /// <summary>Built into the game, read-only.</summary>
    Resources = 0,

    /// <summary>Under the data root.</summary>
    PersistentData = 1,

    /// <summary>Downloaded; its levels are under the data root too, but it has no replays.</summary>
    Online = 2,
}
