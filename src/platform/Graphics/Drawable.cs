using Marrowind.Platform.Scenes;

namespace Marrowind.Platform.Graphics;

/// <summary>A component that shows something. One may add many shapes, which is how particles get by without nodes.</summary>
public abstract class Drawable : Component
{
    /// <summary>Adds this frame's shapes. It changes nothing: a headless game is never drawn.</summary>
    /// <param name="list">What the camera sees.</param>
    /// <param name="opacity">That of its node and all above it.</param>
    public abstract void Draw(DrawList list, float opacity);
}
