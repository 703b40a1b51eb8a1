using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Controls;

/// <summary>Hands each finger, and the mouse, to the control that it went down on, until it comes up.</summary>
public sealed class PointerRouter(InputState input, Camera interfaceCamera, ButtonInputManager navigation) : Component
{
    private readonly Pointers pointers = input.Pointers;
    private readonly List<Control> controls = [];

    // A touch without a control began on a dialog's surroundings, or on a control that has gone since.
    private readonly Dictionary<long, Control?> captures = [];
    private readonly List<long> ended = [];
    private Control? hovered;
    private bool isMouseInUse;

    /// <summary>Whether a touch of this frame began on the interface, so that the level or the editor should leave it alone.</summary>
    public bool Owns(in Touch touch) => captures.ContainsKey(touch.Id);

    /// <summary>Whether a press at that pixel would go to the interface.</summary>
    public bool IsOverInterface(Vector2 pixel) => navigation.IsModalOpen || ControlAt(pixel) is not null;

    /// <summary>The control that a press at that pixel would go to: of the topmost tree, and there the smallest.</summary>
    public Control? ControlAt(Vector2 pixel)
    {
        Control? best = null;
        foreach (var control in controls)
        {
            if (control.Contains(ToLocal(control, pixel)) && navigation.Admits(control.Node) && (best is null || Covers(control, best)))
                best = control;
        }

        return best;
    }

    internal void Add(Control control) => controls.Add(control);

    internal void Remove(Control control)
    {
        controls.Remove(control);
        (control.IsHeld, control.IsHovered) = (false, false);
    }

    protected override void OnCreate() => Scheduler.EveryFrame(Life, Update);

    private static bool Covers(Control control, Control other) => control.Node.Root.Order != other.Node.Root.Order
        ? control.Node.Root.Order > other.Node.Root.Order
        : control.Size.X * control.Size.Y <= other.Size.X * other.Size.Y;

    private Vector2 ToLocal(Control control, Vector2 pixel) =>
        control.Node.ToLocal((control.Camera ?? interfaceCamera).ScreenToPlane(pixel, control.Node.WorldPosition.Z)).AsVector2();

    private void Update()
    {
        foreach (var id in ended)
            captures.Remove(id);
        ended.Clear();

        // A mouse that was left lying over a button must not look like a second selection.
        isMouseInUse &= !input.Actions.AnyPressed;
        isMouseInUse |= pointers.MouseMoved || pointers.Wheel != 0;
        foreach (var touch in pointers.Touches)
        {
            isMouseInUse = touch.IsMouse;
            if (touch.Phase == TouchPhase.Began)
                Begin(touch);
            else
                Follow(touch);
        }

        Hover();
    }

    private void Begin(in Touch touch)
    {
        var control = ControlAt(touch.Position);
        if (control is not { Interactable: true, IsHeld: false })
        {
            if (control is not null || navigation.IsModalOpen)
                captures[touch.Id] = null;
            return;
        }

        captures[touch.Id] = control;
        control.IsHeld = true;
        control.OnPointerDown(ToLocal(control, touch.Position));
    }

    private void Follow(in Touch touch)
    {
        if (touch.IsOver)
            ended.Add(touch.Id);
        if (captures.GetValueOrDefault(touch.Id) is not { } control)
            return;

        if (!control.IsHeld || !control.Interactable || !navigation.Admits(control.Node))
        {
            (control.IsHeld, captures[touch.Id]) = (false, null);
            return;
        }

        var point = ToLocal(control, touch.Position);
        if (touch.Delta != Vector2.Zero)
            control.OnPointerDrag(point);
        control.IsHeld &= !touch.IsOver;
        if (touch.Phase == TouchPhase.Ended && control.Contains(point))
            control.OnPointerClick(point);
    }

    private void Hover()
    {
        hovered?.IsHovered = false;
        hovered = isMouseInUse && ControlAt(pointers.MousePosition) is { Interactable: true } control ? control : null;
        if (hovered is null)
            return;

        hovered.IsHovered = true;
        if (pointers.MouseMoved)
            hovered.OnPointerHover(ToLocal(hovered, pointers.MousePosition));
        if (pointers.Wheel != 0)
            hovered.OnWheel(pointers.Wheel);
    }
}
