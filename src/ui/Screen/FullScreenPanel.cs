using Marrowind.Platform.Graphics;

namespace Marrowind.UI.Screen;

/// <summary>A colour over the whole view of an orthographic camera, wherever its node is.</summary>
public sealed class FullScreenPanel(Color color) : Drawable
{
    public Color Color { get; set; } = color;

    /// <inheritdoc cref="Quad.BottomColor"/>
    public Color? BottomColor { get; set; }

    public override void Draw(DrawList list, float opacity)
    {
        // A little over, so that the smoothed edge falls outside the window.
        var height = 2.02f * list.Camera.OrthographicSize;
        list.Add(new Quad
        {
            Size = new Vector2(height * list.Camera.Aspect, height),
            Color = Color.Faded(opacity),
            BottomColor = BottomColor?.Faded(opacity),
        });
    }
}
