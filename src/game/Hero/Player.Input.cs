using Marrowind.Game.Grid;

namespace Marrowind.Game.Hero;

public sealed partial class Player
{
    private const float MinSquaredDeflection = 0.5f;

    private Vector2 queuedDirection;
    private bool isPressingInteract;
    private InitialTouch initialTouch;
    private int totalTouchCount;

    /// <summary>Which of the two on-screen controls was touched first.</summary>
    private enum InitialTouch
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>Steers the hero until told otherwise: one of the four directions, or zero to stop.</summary>
    public void OnMove(Vector2 direction) =>
        queuedDirection = direction.LengthSquared() > MinSquaredDeflection ? direction.Make4Directional() : Vector2.Zero;

    /// <summary>The left on-screen control's direction.</summary>
    public void OnMoveLeft(Vector2 direction) => OnControlMoved(InitialTouch.Left, direction);

    /// <summary>The right on-screen control's direction.</summary>
    public void OnMoveRight(Vector2 direction) => OnControlMoved(InitialTouch.Right, direction);

    /// <summary>An on-screen control was touched. A second one, while the hero isn't steered, holds interact.</summary>
    public void OnTouchAdded(bool left)
    {
        if (totalTouchCount == 0)
            initialTouch = left ? InitialTouch.Left : InitialTouch.Right;

        totalTouchCount++;
        if (queuedDirection == Vector2.Zero)
            isPressingInteract = totalTouchCount > 1;
    }

    /// <summary>One of the on-screen controls was let go.</summary>
    public void OnTouchRemoved()
    {
        totalTouchCount = Math.Max(0, totalTouchCount - 1);
        isPressingInteract = totalTouchCount > 1;
        if (totalTouchCount == 0)
            initialTouch = InitialTouch.None;
    }

    public void MoveLeft(bool moving) => OnMove(moving ? -Vector2.UnitX : Vector2.Zero);

    public void MoveRight(bool moving) => OnMove(moving ? Vector2.UnitX : Vector2.Zero);

    public void MoveUp(bool moving) => OnMove(moving ? Vector2.UnitY : Vector2.Zero);

    public void MoveDown(bool moving) => OnMove(moving ? -Vector2.UnitY : Vector2.Zero);

    /// <summary>Holds or releases interact: a direction then acts in place, and none drops a bomb.</summary>
    public void PressingSpace(bool isPressing) => isPressingInteract = isPressing;

    // With both controls touched, the first one is the interact button and the other steers.
    private void OnControlMoved(InitialTouch control, Vector2 direction)
    {
        if (totalTouchCount == 2 && initialTouch == control)
            return;

        view.ShowInput(direction);
        OnMove(direction);
    }
}
