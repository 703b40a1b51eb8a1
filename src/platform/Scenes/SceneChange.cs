namespace Marrowind.Platform.Scenes;

/// <summary>A load or unload that has been asked for. It happens at the start of the next frame.</summary>
public sealed class SceneChange
{
    internal SceneChange(Action apply) => Apply = apply;

    public bool IsDone { get; internal set; }

    internal Action Apply { get; }
}
