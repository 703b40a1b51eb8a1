namespace Marrowind.Platform.Graphics;

/// <summary>Cuts off the flat shapes of its node's children at an upright box centred on the node.</summary>
public sealed class ClipArea(Vector2 size) : Drawable
{
    public Vector2 Size { get; set; } = size;

    public override void Draw(DrawList list, float opacity)
    {
        var half = new Vector3(Size / 2, 0);
        list.Clip = list.Clip.Intersect(new Rect(InView(-half), InView(half)));

        Vector2 InView(Vector3 corner) => list.Camera.WorldToScreen(Vector3.Transform(corner, Node.World)) / list.Camera.PixelSize;
    }
}
