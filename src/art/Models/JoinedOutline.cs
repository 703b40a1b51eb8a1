using Marrowind.Art.Sculpting;

namespace Marrowind.Art.Models;

/// <summary>The outline of a block that fills its cell and runs on into its neighbours, except on its open sides.</summary>
internal sealed class JoinedOutline
{
    private const int CornerSteps = 3;

    private readonly Sides open;
    private readonly Outline outline;

    /// <param name="open">The sides without a neighbour.</param>
    /// <param name="top">The radius of an upper corner between two open sides.</param>
    /// <param name="bottom">The same for a lower corner.</param>
    public JoinedOutline(Sides open, float top, float bottom)
    {
        this.open = open;
        var radii = (
            Corner(Sides.Top | Sides.Right, top), Corner(Sides.Top | Sides.Left, top),
            Corner(Sides.Bottom | Sides.Left, bottom), Corner(Sides.Bottom | Sides.Right, bottom));
        outline = Outline.Rounded(1, 1, radii, CornerSteps);

        float Corner(Sides both, float radius) => open.HasFlag(both) ? radius : 0;
    }

    /// <summary>Whether the edge that starts at that corner lies on an open side.</summary>
    public bool IsOpen(int edge)
    {
        var along = outline.Points[(edge + 1) % outline.Points.Count] - outline.Points[edge];
        return open.HasFlag(Math.Abs(along.X) > Math.Abs(along.Y)
            ? along.X > 0 ? Sides.Bottom : Sides.Top
            : along.Y > 0 ? Sides.Right : Sides.Left);
    }

    /// <summary>The outline with its open edges moved inward.</summary>
    public Outline Inset(float distance) => outline.Inset(edge => IsOpen(edge) ? distance : 0);
}
