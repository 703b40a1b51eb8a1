using Marrowind.Data.Levels;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Loading;

/// <summary>Which level to load, and for what.</summary>
/// <param name="Level">The level's file name.</param>
/// <param name="Collection">The collection's folder name.</param>
/// <param name="Category">The collection's category.</param>
/// <param name="DataPath">Where the collection lives.</param>
/// <param name="LevelIndex">The level's place in the collection, from 0.</param>
public readonly record struct LoadRequest(string Level, string Collection, string Category, EDataPath DataPath, int LevelIndex = 0)
{
    /// <summary>The collection that is the campaign.</summary>
    public const string Campaign = "Classic";

    /// <summary>A test play from the editor.</summary>
    public bool EditorRequest { get; init; }

    public string Scene { get; init; } = SceneNames.Core;

    /// <summary>Additive for a replay, which joins the menu.</summary>
    public SceneLoadMode LoadMode { get; init; }

    public bool IsReplay => Scene == SceneNames.CoreReplay;

    public bool IsCampaign => Collection == Campaign && Category == Categories.Main;
}
