using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>How the camera sees the field.</summary>
/// <param name="CameraOffset">From the target to the camera.</param>
/// <param name="MinMaxZ">The lowest and the highest y that the view may show.</param>
/// <param name="MinMaxX">The leftmost and the rightmost x that the view may show.</param>
/// <param name="FieldOfView">In degrees.</param>
/// <param name="CameraRotationX">The downward tilt, in degrees.</param>
/// <param name="PointLightLocalPosition">Where the lamp hangs, seen from the camera.</param>
/// <param name="PointLightRange">How far it shines.</param>
/// <param name="PointLightIntensity">How brightly.</param>
/// <param name="Zoom">The share of the offset by which the camera backs away in each frame.</param>
public sealed record CameraConfiguration(
    Vector3 CameraOffset,
    Vector2 MinMaxZ,
    Vector2 MinMaxX,
    float FieldOfView,
    float CameraRotationX,
    Vector3 PointLightLocalPosition,
    float PointLightRange,
    float PointLightIntensity,
    float Zoom)
{
    /// <summary>Some 22 by 12 cells, with room above the field's top row for the HUD.</summary>
    public static CameraConfiguration Play { get; } = new(
        CameraOffset: new Vector3(0.5f, 6.2f, -29),
        MinMaxZ: new Vector2(-1.8f, BlockManager.YLength + 0.5f),
        MinMaxX: new Vector2(-0.6f, BlockManager.XLength + 0.6f),
        FieldOfView: 24,
        CameraRotationX: 13,
        PointLightLocalPosition: new Vector3(-1.5f, 2, 22.4f),
        PointLightRange: 18,
        PointLightIntensity: 0.85f,
        Zoom: 0);

    /// <summary>The same view from nearer or farther, lit alike.</summary>
    public CameraConfiguration Scaled(float factor) => this with
    {
        CameraOffset = Scenery.CellCentre + (CameraOffset - Scenery.CellCentre) * factor,
        PointLightLocalPosition = PointLightLocalPosition * factor,
        PointLightRange = PointLightRange * factor,
    };

    /// <summary>The same view, showing no more than an area.</summary>
    public CameraConfiguration Within(Rect area) =>
        this with { MinMaxX = new Vector2(area.Min.X, area.Max.X), MinMaxZ = new Vector2(area.Min.Y, area.Max.Y) };
}
