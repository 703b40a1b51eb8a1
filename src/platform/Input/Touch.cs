namespace Marrowind.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger, or the left mouse button, in one frame. Every touch has one frame of Began and a later one that ends it.</summary>
/// <param name="Id">The same from its first frame to its last.</param>
/// <param name="Position">In pixels from the bottom left.</param>
/// <param name="Delta">How far it moved since the last frame.</param>
/// <param name="Phase">What it did in this frame.</param>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public const long MouseId = -1;

    public bool IsMouse => Id == MouseId;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
