namespace Marrowind.UI.Navigation;

/// <summary>Turns a held direction into steps: one at once, and after a moment a run of them.</summary>
internal sealed class HoldRepeater
{
    private const float FirstDelay = 0.35f;
    private const float Interval = 0.08f;

    private Vector2 held;
    private float untilNext;

    /// <summary>Call it in every frame. It answers whether this one has a step.</summary>
    public bool Advance(Vector2 direction, float seconds)
    {
        var isNew = direction != held;
        held = direction;
        untilNext -= seconds;
        if (direction == Vector2.Zero || (!isNew && untilNext > 0))
            return false;

        untilNext = isNew ? FirstDelay : Interval;
        return true;
    }
}
