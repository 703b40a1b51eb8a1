/*
 * Draws a toggle's switch from one number, on, which a late-frame step moves towards the toggle's
 * state and Draw turns into the knob's place and both colours.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.UI.Controls;

namespace Marrowind.UI.Looks;

/// <summary>The switch of a toggle: a knob that slides to the right and lights its track.</summary>
internal sealed class SwitchLook(Toggle toggle) : Drawable
{
    public const float Width = 56;

    private const float Height = 30;
    private const float KnobSize = 22;
    private const float SlideSeconds = 0.1f;

    private float on;

    public override void Draw(DrawList list, float opacity)
    {
        opacity *= toggle.Interactable ? 1 : Theme.DisabledOpacity;
        list.Add(Quad.At(Node.World, Vector2.Zero, new Vector2(Width, Height)) with
        {
            Color = Color.Lerp(Theme.Well, Theme.AccentDeep, on).Faded(opacity),
            CornerRadius = Height / 2,
        });
        // The knob's centre runs from -13 to 13, half of 56 - 30, which leaves a gap of 4 around
        // it at either end.
        list.Add(Quad.At(Node.World, new Vector2((on - 0.5f) * (Width - Height), 0), new Vector2(KnobSize)) with
        {
            Color = Color.Lerp(Theme.TextMuted, Color.White, on).Faded(opacity),
            CornerRadius = KnobSize / 2,
        });
    }

    protected override void OnEnable()
    {
        // Starts at the matching end, so that a toggle just shown doesn't slide.
        on = toggle.IsOn ? 1 : 0;
        Scheduler.EveryLateFrame(WhileActive, Slide);
    }

    /// <summary>
    /// Real time keeps it sliding while game time stands still; the clamp stops a long frame from
    /// overshooting.
    /// </summary>
    private void Slide() => on = Math.Clamp(on + (toggle.IsOn ? 1 : -1) * Clock.RealDeltaTime / SlideSeconds, 0, 1);
}
