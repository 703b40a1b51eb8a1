/*
 * Draws three concentric rings around the cell: a dark backing, a larger white ring whose opacity
 * pulses, and the accent frame, added last. Ring gives each a border and a clear fill, which the
 * accent frame replaces with a faint tint. The pulse is timed from startPulseTime, so RestartPulse
 * returns the white ring to its brightest.
 */
using Marrowind.Art.Interface;
using Marrowind.Game.Views;
using Marrowind.Platform.Graphics;

namespace Marrowind.Editor.Cursor;

/// <summary>A frame in front of the cursor's cell, in an outline that pulses.</summary>
public sealed class CursorView : Drawable
{
    // In front of the tallest block, which would hide it.
    private const float Depth = -0.52f;
    private const float FrameSize = 1.1f;
    private const float FrameWidth = 0.075f;
    private const float OutlineWidth = 0.05f;
    private const float Rounding = 0.16f;

    private double startPulseTime;

    public void RestartPulse() => startPulseTime = Clock.Time;

    public override void Draw(DrawList list, float opacity)
    {
        // Falls from 0.9375 at the start to 0 where the cosine is -0.25, then rises to a lower
        // peak of 0.5625 at -1.
        var pulse = (float)Math.Abs(Math.Cos(Clock.Time - startPulseTime) + 0.25) * 0.75f;
        list.Add(Ring(FrameSize + 2 * OutlineWidth, FrameWidth + 2 * OutlineWidth, Theme.Night.WithAlpha(0.7f)));
        list.Add(Ring(FrameSize + 4 * OutlineWidth, OutlineWidth, Color.White.WithAlpha(pulse)));
        list.Add(Ring(FrameSize, FrameWidth, Theme.Accent) with { Color = Theme.Accent.WithAlpha(0.1f) });
    }

    protected override void OnCreate() => RestartPulse();

    /// <summary>
    /// The radius grows by half of the extra size, which keeps the corners concentric: size 1.3
    /// gives 0.26.
    /// </summary>
    private Quad Ring(float size, float width, Color color) => new()
    {
        Origin = Node.WorldPosition + Scenery.CellCentre with { Z = Depth },
        Size = new Vector2(size),
        CornerRadius = Rounding + (size - FrameSize) / 2,
        Color = color.WithAlpha(0),
        BorderWidth = width,
        BorderColor = color,
    };
}
