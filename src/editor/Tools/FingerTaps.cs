using Marrowind.Platform.Input;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;

namespace Marrowind.Editor.Tools;

/// <summary>Fingers on the field: a tap anywhere places a block at the cursor, and two fingers held down paint.</summary>
public sealed class FingerTaps(Pointers pointers, PointerRouter router, EditingTools tools, Clock clock)
{
    private const float LongestTap = 0.2f;
    private const int FingersToPaint = 2;

    private double touchStartTime = double.NegativeInfinity;
    private int lastTouchCount;

    /// <summary>Whether a touch is a finger that came down on the field, rather than the mouse or one on a button.</summary>
    public bool IsOnField(Touch touch) => !touch.IsMouse && !router.Owns(touch);

    public void Update()
    {
        var count = 0;
        foreach (var touch in pointers.Touches)
        {
            if (!IsOnField(touch))
                continue;

            count++;
            if (touch.Phase == TouchPhase.Began && lastTouchCount == 0)
                touchStartTime = clock.RealTime;
            else if (touch.IsOver && clock.RealTime - touchStartTime < LongestTap && !router.IsOverInterface(touch.Position))
                tools.PlaceTile(isFreshPress: true);
        }

        if (count == FingersToPaint)
            tools.PlaceTile(isFreshPress: false);
        lastTouchCount = count;
    }
}
