using Marrowind.Game.Controls;
using Marrowind.Game.Grid;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Editor.Cursor;

/// <summary>The cell that the tools act on. Steered, it walks from cell to cell; the mouse puts it anywhere at once.</summary>
public sealed class EditorCursor(EditorSounds sounds) : Component, IInputListener
{
    private const float MoveSpeed = 10;

    /// <summary>Raised with the direction when it sets out on a step.</summary>
    public Signal<Vector2> Stepped { get; } = new();

    public bool IsMoving { get; private set; }

    /// <summary>The cell that it is heading for, or resting on.</summary>
    public Vector2 Target { get; private set; }

    public Vector2 Pos => Node.PositionRounded();

    public void OnMove(Vector2 direction, Vector2 rawDirection, float percentage, int touchCount)
    {
        if (percentage == 1 && direction != Vector2.Zero)
            MoveCursor(direction);
    }

    /// <summary>Starts a step, unless one is under way or it would leave the grid.</summary>
    public void MoveCursor(Vector2 direction)
    {
        if (IsMoving || !BlockManager.IsWithinBounds(Pos + direction))
            return;

        Target = Pos + direction;
        sounds.MoveCursor();
        Stepped.Raise(direction);
    }

    public void WarpTo(Vector2 cell) => (Node.Position, Target, IsMoving) = (new Vector3(cell, 0), cell, false);

    protected override void OnCreate() => Scheduler.EveryFrame(Life, MoveToTarget);

    private void MoveToTarget()
    {
        var way = Target - Node.Position.AsVector2();
        var reach = MoveSpeed * Clock.DeltaTime;
        IsMoving = way.Length() > reach;
        Node.Position = IsMoving ? Node.Position + new Vector3(way.Normalized() * reach, 0) : new Vector3(Target, 0);
    }
}
