namespace Marrowind.Platform.Scenes;

// Space is left-handed: x runs right, y up and z away from the viewer.
public sealed partial class Node
{
    private Matrix4x4 world;
    private bool isWorldKnown;

    /// <summary>The position relative to the parent.</summary>
    public Vector3 Position
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    }

    public Quaternion Rotation
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Quaternion.Identity;

    public Vector3 Scale
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Vector3.One;

    public Vector3 WorldPosition
    {
        get => World.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>From this node's space to the world's.</summary>
    public ref readonly Matrix4x4 World
    {
        get
        {
            if (!isWorldKnown)
            {
                world = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
                world.Translation = Position;
                if (Parent is not null)
                    world *= Parent.World;
                isWorldKnown = true;
            }

            return ref world;
        }
    }

    /// <summary>A world point in this node's space. A node flattened along z still answers for x and y.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var matrix = World;
        if (matrix.M31 == 0 && matrix.M32 == 0 && matrix.M33 == 0)
            matrix.M33 = 1;
        return Matrix4x4.Invert(matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : new Vector3(float.MaxValue);
    }

    private void InvalidateWorld()
    {
        if (!isWorldKnown)
            return;

        isWorldKnown = false;
        foreach (var child in children)
            child.InvalidateWorld();
    }
}
