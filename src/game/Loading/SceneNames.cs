namespace Marrowind.Game.Loading;

public static class SceneNames
{
    /// <summary>Builds a level, and stays loaded for as long as that is shown.</summary>
    public const string LevelLoader = "Level Loader";

    public const string Core = "Core";

    public const string CoreReplay = "Core Replay";
}
