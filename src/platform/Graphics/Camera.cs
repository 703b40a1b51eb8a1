using Marrowind.Platform.Scenes;

namespace Marrowind.Platform.Graphics;

/// <summary>Draws the root nodes of one layer, from every loaded scene. It looks along its node's z axis.</summary>
public sealed class Camera(string layer) : Component
{
    public string Layer => layer;

    /// <summary>Cameras of a higher order draw later. Overlays come after all others.</summary>
    public int Order { get; init; }

    /// <summary>
    /// An overlay draws in tree order, at full resolution and untouched by the image effects, as an interface wants. Any other camera
    /// draws its meshes by depth and then its flat shapes, in tree order but hidden by nearer meshes.
    /// </summary>
    public bool IsOverlay { get; init; }

    /// <summary>When set, it covers whatever earlier cameras drew, and those aren't drawn at all.</summary>
    public Color? Background { get; set; }

    /// <summary>Half the height of the view in world units; 0 for a perspective camera.</summary>
    public float OrthographicSize { get; set; }

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public float NearClip { get; set; } = 1;

    public float FarClip { get; set; } = 100;

    public Lighting Lighting { get; set; } = new();

    public Vector2 PixelSize => Node.Stage.Window.Size.ToVector();

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Matrix4x4 ViewProjection
    {
        get
        {
            Matrix4x4.Invert(Node.World, out var view);
            return view * (OrthographicSize > 0
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClip, FarClip)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, NearClip, FarClip));
        }
    }

    internal DrawList DrawList => field ??= new DrawList(this);

    /// <summary>The world point at a depth before the camera, for a point of the view: (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector3 ViewportToWorld(Vector2 viewport, float depth)
    {
        var halfHeight = OrthographicSize > 0 ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        var offset = (viewport * 2 - Vector2.One) * new Vector2(halfHeight * Aspect, halfHeight);
        return Vector3.Transform(new Vector3(offset, depth), Node.World);
    }

    /// <summary>Where the line of sight through a pixel meets the plane of a world z.</summary>
    public Vector3 ScreenToPlane(Vector2 pixel, float z = 0)
    {
        var near = ViewportToWorld(pixel / PixelSize, 1);
        var sight = ViewportToWorld(pixel / PixelSize, 2) - near;
        return near + sight * ((z - near.Z) / sight.Z);
    }

    /// <summary>The upright box around all that the camera sees of the plane of a world z.</summary>
    public Rect AreaSeenAt(float z)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = ScreenToPlane(PixelSize * new Vector2(corner % 2, corner / 2), z).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new Rect(min, max);
    }

    /// <summary>The pixel at which a world point shows, counted from the bottom left.</summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        var clip = Vector4.Transform(point, ViewProjection);
        return (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * PixelSize;
    }

    protected override void OnEnable() => Node.Stage.Cameras.Add(this);

    protected override void OnDisable() => Node.Stage.Cameras.Remove(this);
}
