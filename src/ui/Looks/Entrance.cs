using Marrowind.Platform.Scenes;
using Marrowind.Platform.Tweens;

namespace Marrowind.UI.Looks;

/// <summary>Fades and slides its node into place each time it appears, whatever the time scale.</summary>
/// <param name="from">Where it starts, relative to its place.</param>
/// <param name="delay">Seconds before it starts, to let a row of things arrive one after the other.</param>
public sealed class Entrance(Vector2 from, float delay = 0) : Component
{
    private const float FadeSeconds = 0.14f;
    private const float SlideSeconds = 0.22f;

    private Tween fade = null!;
    private Tween slide = null!;

    /// <summary>The usual start: a little below.</summary>
    public static Vector2 Rise => new(0, -18);

    protected override void OnCreate() => (fade, slide) = (NewTween(), NewTween());

    protected override void OnEnable()
    {
        var place = Node.Position;
        Node.Opacity = 0;
        Node.Position += new Vector3(from, 0);
        fade.Fade(Node, 1, FadeSeconds).Delayed(delay).InRealTime();
        if (from != Vector2.Zero)
            slide.Move(Node, place, SlideSeconds).Eased(Ease.OutCubic).Delayed(delay).InRealTime();
    }

    protected override void OnDisable()
    {
        fade.Complete();
        slide.Complete();
    }
}
