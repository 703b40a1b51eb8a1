using Marrowind.Art;
using Marrowind.Art.Interface;
using Marrowind.Art.Tilesets;
using Marrowind.Data.Settings;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Views;

/// <summary>Follows a target over the field, within the field's limits, and shakes at impacts.</summary>
public sealed class GameCamera(Node target, CameraConfiguration configuration, Skin skin, Config config) : Component
{
    private const float FollowRate = 6;
    private const float MostShake = 0.5f;
    private const float ShakeDecay = 2;
    private const float NearestScale = 0.75f;
    private const float FarthestScale = 1.5f;

    /// <summary>The screen that the configurations are made for. A narrower one keeps their width and shows more above and below.</summary>
    private const float DesignAspect = 16f / 9;

    // In cells, around a room: the same on either side, and as much above as below where something covers the top of the view.
    // Where nothing does, the room sits a little low in it.
    private const float MarginBeside = 0.9f;
    private const float MarginBelow = 0.5f;
    private const float MarginAboveCovered = 0.5f;
    private const float MarginAboveUncovered = 1.4f;

    private readonly CameraConfiguration usual = configuration;
    private CameraConfiguration applied = configuration;
    private Rect? framed;
    private float totalShake;
    private Vector3 shake;
    private Rect bounds;
    private float lift;
    private Vector2 measuredFor;

    public Camera Camera { get; } = new(Playfield.Layer) { Background = Theme.Night };

    /// <summary>
    /// The share of the view's height, from its top, that something drawn over the field hides: the field counts as seen only
    /// below it, so the limits and the framing of a room keep every cell clear of it.
    /// </summary>
    public Func<float> CoveredAtTop { get; set; } = () => 0;

    public void ShakeHard() => Shake(0.3f);

    public void ShakeLow() => Shake(0.1f);

    public void ShakeMinimal() => Shake(0.05f);

    public void ApplyConfiguration(CameraConfiguration value)
    {
        applied = value;
        Node.Rotation = Angles.Euler(value.CameraRotationX, 0, 0);
        Camera.FieldOfView = FieldOfViewFor(value.FieldOfView);
        (Camera.Lighting.LampPosition, Camera.Lighting.LampRange) = (value.PointLightLocalPosition, value.PointLightRange);
        skin.Light(Camera.Lighting, value.PointLightIntensity);
        WarpToActiveTarget();
    }

    /// <summary>Keeps the view to a room. One that nearly fits is shown whole, and a small one from closer by.</summary>
    public void Frame(Rect room)
    {
        framed = room;
        var above = CoveredAtTop() > 0 ? MarginAboveCovered : MarginAboveUncovered;
        var wanted = new Rect(room.Min - new Vector2(MarginBeside, MarginBelow), room.Max + new Vector2(MarginBeside, above));
        ApplyConfiguration(usual);
        var fit = Math.Max(wanted.Size.X / bounds.Size.X, wanted.Size.Y / bounds.Size.Y);
        var scale = fit <= FarthestScale ? Math.Max(fit, NearestScale) : 1;

        // Limits no smaller than the view put what doesn't fill it in the middle.
        ApplyConfiguration(usual.Scaled(scale).Within(Rect.Around(wanted.Centre, Vector2.Max(wanted.Size, bounds.Size * scale))));
    }

    /// <summary>Measures how far the view reaches from the camera, in the plane of the target.</summary>
    public void CalculateBounds()
    {
        var size = measuredFor = Camera.PixelSize;
        var top = 1 - CoveredAtTop();
        bounds = new Rect(new Vector2(Seen(0, 0.5f).X, Seen(0.5f, 0).Y), new Vector2(Seen(1, 0.5f).X, Seen(0.5f, top).Y));

        // The target is kept in the middle of what is seen, not of the whole view.
        lift = Seen(0.5f, 0.5f).Y - Seen(0.5f, top / 2).Y;

        Vector3 Seen(float x, float y) => Camera.ScreenToPlane(size * new Vector2(x, y), target.WorldPosition.Z) - Node.Position;
    }

    public void WarpToActiveTarget()
    {
        Node.Position = target.WorldPosition + applied.CameraOffset + shake;
        CalculateBounds();
        Node.Position = WithinLimits(Node.Position + new Vector3(0, lift, 0));
    }

    public bool IsInScreenBounds(Vector2 position) => bounds.Contains(position - Node.Position.AsVector2());

    protected override void OnCreate()
    {
        Node.Add(Camera);
        ApplyConfiguration(applied);
    }

    protected override void OnStart() => Scheduler.EveryLateFrame(Life, Follow);

    /// <summary>
    /// The vertical angle that frames by the narrower of the two sides: on a wide screen the configured height, on a narrower
    /// one (4:3, 5:4) the configured width, so that what a wide screen shows whole shows whole there too.
    /// </summary>
    private float FieldOfViewFor(float designFieldOfView)
    {
        var aspect = Camera.Aspect;
        if (!(aspect < DesignAspect))
            return designFieldOfView;

        var halfHeight = MathF.Tan(float.DegreesToRadians(designFieldOfView) / 2) * DesignAspect / aspect;
        return float.RadiansToDegrees(2 * MathF.Atan(halfHeight));
    }

    private void Shake(float strength) => totalShake = Math.Min(MostShake, totalShake + strength);

    private void Follow()
    {
        if (Camera.PixelSize != measuredFor)
            Refit();

        // The skin can change while a replay shows behind the menu.
        skin.Light(Camera.Lighting, applied.PointLightIntensity);

        totalShake = config.GetScreenShake() ? Math.Max(0, totalShake) : 0;
        shake = new Vector3(Scatter.Spread(Clock.FrameCount, 1, 0), Scatter.Spread(Clock.FrameCount, 2, 0), 0) * totalShake;
        totalShake -= ShakeDecay * Clock.DeltaTime;

        // The shake goes in before the limits, so that it never shows what lies past them.
        var goal = WithinLimits(target.WorldPosition + applied.CameraOffset + shake + new Vector3(0, lift, 0));
        Node.Position = Vector3.Lerp(Node.Position, goal, FollowRate * Clock.DeltaTime) + applied.CameraOffset * applied.Zoom;
    }

    private void Refit()
    {
        if (framed is { } room)
            Frame(room);
        else
            ApplyConfiguration(applied);
    }

    // The upper limits win when the view is larger than the field.
    private Vector3 WithinLimits(Vector3 position)
    {
        var lowest = new Vector2(applied.MinMaxX.X, applied.MinMaxZ.X) - bounds.Min;
        var highest = new Vector2(applied.MinMaxX.Y, applied.MinMaxZ.Y) - bounds.Max;
        return new Vector3(Vector2.Min(Vector2.Max(position.AsVector2(), lowest), highest), position.Z);
    }
}
