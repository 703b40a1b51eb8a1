/*
 * Each active frame, Read queues a direction, a raw direction, a deflection and a touch count, and
 * hands them to every listener. The move actions are read first, then the accepted touches, whose
 * drag overwrites what the actions queued. Queued values last from frame to frame, so a direction
 * stays in force until its source clears it. Drag measures the finger from touchStart, which Aim
 * may shift on the way.
 */
using System.Runtime.InteropServices;
using Marrowind.Game.Grid;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Microsoft.Extensions.Logging;

namespace Marrowind.Game.Controls;

/// <summary>
/// Steers a grid cursor from the move actions, or from a drag anywhere on the screen. Switch it off while a dialog shows.
/// </summary>
public sealed class PlayerInput(InputState input, IWindow window, ILogger log, params IInputListener[] listeners) : Component
{
    private const float MaxTouchCenterDistance = 0.15f;
    private const float MaxDeadzoneCenterDistance = 0.02f;
    private const float FollowDistance = 1.2f;
    private const float DirectionSwitchAngle = 0.5f;
    private const float DiagonalFrom = 1.35f;
    private const float DiagonalPenalty = 5;
    private const int NoTouch = -1;

    private readonly List<Touch> steering = [];

    // Both in squared pixels.
    private float touchCenterDistance;
    private float deadzoneCenterDistance;

    private Vector2 lastInput;
    private Vector2 touchStart;
    private Vector2 touchDirection;
    private int lastTouchCount;
    private int followedTouch = NoTouch;
    private bool isMoving;

    private Vector2 queuedDirection;
    private Vector2 queuedRawDirection;
    private float queuedPercentage;
    private int queuedTouchCount;

    /// <summary>Which touches may steer; without it, all.</summary>
    public Predicate<Touch>? Accepts { get; init; }

    /// <summary>The squared length, in pixels, of that fraction of the screen's diagonal.</summary>
    public float PercentageToScreenDistance(float percentage) => (window.Size.ToVector() * percentage).LengthSquared();

    protected override void OnCreate()
    {
        CalculateDistances();
        window.Resized.Listen(Life, CalculateDistances);
    }

    protected override void OnStart()
    {
        if (listeners.Length > 0)
            return;

        Enabled = false;
        log.LogWarning("No Input Listeners Found!");
    }

    protected override void OnEnable() => Scheduler.EveryFrame(WhileActive, Read);

    /// <summary>
    /// Gives an index into the span, not a finger's identity. On a tie, as when all are still, the
    /// lowest index wins.
    /// </summary>
    private static int FastestOf(ReadOnlySpan<Touch> touches)
    {
        var fastest = 0;
        for (var i = 1; i < touches.Length; i++)
        {
            if (touches[i].Delta.LengthSquared() > touches[fastest].Delta.LengthSquared())
                fastest = i;
        }

        return fastest;
    }

    private void CalculateDistances()
    {
        touchCenterDistance = PercentageToScreenDistance(MaxTouchCenterDistance);
        deadzoneCenterDistance = PercentageToScreenDistance(MaxDeadzoneCenterDistance);
    }

    private void Read()
    {
        ReadActions();
        steering.Clear();
        foreach (var touch in input.Pointers.Touches)
        {
            if (Accepts?.Invoke(touch) ?? true)
                steering.Add(touch);
        }

        // The span looks straight into the list's storage, so nothing may add to steering until
        // ReadTouches returns.
        ReadTouches(CollectionsMarshal.AsSpan(steering));
        foreach (var listener in listeners)
            listener.OnMove(queuedDirection, queuedRawDirection, queuedPercentage, queuedTouchCount);
    }

    private void ReadActions()
    {
        var direction = input.Actions.Move;
        // The first frame after release still writes its zero, which stops the cursor. Later idle
        // frames leave the queue alone, or they would wipe out a drag.
        if (direction != Vector2.Zero || lastInput != Vector2.Zero)
            (queuedDirection, queuedRawDirection, queuedPercentage, queuedTouchCount) = (direction, direction, direction.Length(), 1);

        if (input.Keyboard.IsHeld(Key.Space))
            queuedTouchCount = 2;

        lastInput = direction;
    }

    private void ReadTouches(ReadOnlySpan<Touch> touches)
    {
        if (touches.IsEmpty)
        {
            // A drag can end unseen: while this is switched off, or cancelled by the system.
            if (followedTouch != NoTouch && lastInput == Vector2.Zero)
                ClearDrag();

            (lastTouchCount, followedTouch, isMoving) = (0, NoTouch, false);
            return;
        }

        queuedTouchCount = touches.Length;
        var candidate = FastestOf(touches);
        if (candidate != followedTouch && touches.Length != lastTouchCount)
        {
            (lastTouchCount, followedTouch, touchStart) = (touches.Length, candidate, touches[candidate].Position);
            ClearDrag();
            return;
        }

        // The index is in range: it was below lastTouchCount when set, so if the list has since
        // shrunk past it, both the candidate and the count differ and the branch above has
        // returned.
        var touch = touches[followedTouch];
        if (touch.Phase == TouchPhase.Began && !isMoving)
            touchStart = touch.Position;
        else if (touch.Phase == TouchPhase.Ended)
            ClearDrag();
        else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            Drag(touch.Position);
    }

    private void ClearDrag() => (touchDirection, queuedDirection, queuedRawDirection, queuedPercentage) = (default, default, default, 0);

    private void Drag(Vector2 position)
    {
        var delta = position - touchStart;
        // In a 1000 by 500 window the dead zone is 500 and the full distance 28125, both squared.
        // Steering thus starts beyond about 22 pixels, and deflection reaches 1 at about 169.
        var deflection = (delta.LengthSquared() - deadzoneCenterDistance) / touchCenterDistance;
        isMoving = deflection > 0;
        if (isMoving)
            Aim(delta, deflection);
        else
            touchDirection = Vector2.Zero;

        if (delta == Vector2.Zero)
            return;

        queuedDirection = touchDirection;
        // Measured again rather than taken from delta, because Aim may have moved touchStart.
        queuedRawDirection = (position - touchStart).Normalized();
        var diagonality = Math.Abs(queuedRawDirection.X) + Math.Abs(queuedRawDirection.Y);
        // Diagonality runs from 1 along an axis to about 1.41 on a diagonal, where the penalty is
        // about 0.32. A full diagonal drag therefore gives about 0.68, and a slight one can fall
        // below zero, as only the deflection is clamped.
        queuedPercentage = Math.Clamp(deflection, 0, 1) - Math.Max(0, diagonality - DiagonalFrom) * DiagonalPenalty;
    }

    /// <summary>Holds a direction until the drag turns well away from it.</summary>
    private void Aim(Vector2 delta, float deflection)
    {
        var heading = delta.Normalized();
        if (deflection > FollowDistance)
            touchStart += heading * (deflection - 1);

        // The cosine of the angle between the two, so below 0.5 the finger points more than 60
        // degrees away. With no direction held it is 0, which doesn't count as a switch, and one
        // is chosen below.
        var agreement = Vector2.Dot(heading, touchDirection);
        var hasSwitched = agreement != 0 && agreement < DirectionSwitchAngle;
        if (!hasSwitched && touchDirection != Vector2.Zero)
            return;

        touchDirection = heading.Make4Directional();
        // Doubles the offset along the new axis, so that the drag clearly favours it: a switch
        // from right to up at (20, 60) leaves the finger at (20, 120) from the start.
        if (hasSwitched)
            touchStart -= delta * Vector2.Abs(touchDirection);
    }
}
