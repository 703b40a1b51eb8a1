/*
 * Paints three pills over one another, the whole track, its lit part and the knob, from the
 * slider's current state in every draw.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.UI.Controls;

namespace Marrowind.UI.Looks;

/// <summary>The track of a slider, lit up to its knob.</summary>
internal sealed class SliderLook(Slider slider) : Drawable
{
    private const float TrackHeight = 10;
    private const float KnobSize = 24;
    private const float HeldKnobSize = 30;

    public override void Draw(DrawList list, float opacity)
    {
        opacity *= slider.Interactable ? 1 : Theme.DisabledOpacity;
        // The value is a share of the track, from 0 at TrackStart to 1 at TrackEnd.
        var knob = float.Lerp(slider.TrackStart, slider.TrackEnd, slider.Value);
        list.Add(Pill(slider.TrackStart, slider.TrackEnd, TrackHeight, Theme.Well.Faded(opacity)));
        list.Add(Pill(slider.TrackStart, knob, TrackHeight, Theme.AccentDeep.Faded(opacity)));
        list.Add(Pill(knob, knob, slider.IsHeld ? HeldKnobSize : KnobSize, Color.White.Faded(opacity)));
    }

    /// <summary>
    /// The ends reach half the height beyond both points, so equal points give a circle: the knob
    /// is 0 + 24 wide and 24 high.
    /// </summary>
    private Quad Pill(float from, float to, float height, Color color) =>
        Quad.At(Node.World, new Vector2((from + to) / 2, 0), new Vector2(to - from + height, height)) with
        {
            Color = color,
            CornerRadius = height / 2,
        };
}
