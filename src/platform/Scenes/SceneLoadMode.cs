namespace Marrowind.Platform.Scenes;

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Replace,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}
