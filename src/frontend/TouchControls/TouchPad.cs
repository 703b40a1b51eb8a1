using Marrowind.Game.Grid;
using Marrowind.Game.Hero;
using Marrowind.UI.Controls;

namespace Marrowind.Frontend.TouchControls;

/// <summary>
/// One of the two on-screen controls. A finger off its middle steers; one resting on its middle lets the other pad act in place.
/// </summary>
internal sealed class TouchPad(ControlContext context, Player player, bool isLeft) : Control(context, new Vector2(Diameter))
{
    public const float Diameter = 230;
    public const float RestRadius = 32;

    private bool isTouched;

    public Vector2 Direction { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Scheduler.EveryFrame(WhileActive, () =>
        {
            if (!IsHeld)
                Release();
        });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    protected override void OnPointerDown(Vector2 point)
    {
        Release();
        isTouched = true;
        player.OnTouchAdded(isLeft);
        OnPointerDrag(point);
    }

    protected override void OnPointerDrag(Vector2 point)
    {
        var direction = point.Length() > RestRadius ? point.Make4Directional() : Vector2.Zero;
        if (direction != Direction)
            Steer(direction);
    }

    private void Steer(Vector2 direction)
    {
        Direction = direction;
        if (isLeft)
            player.OnMoveLeft(direction);
        else
            player.OnMoveRight(direction);
    }

    private void Release()
    {
        if (!isTouched)
            return;

        // Stopped after it is let go: while both are touched, the hero doesn't listen to the first.
        isTouched = false;
        player.OnTouchRemoved();
        if (Direction != Vector2.Zero)
            Steer(Vector2.Zero);
    }
}
