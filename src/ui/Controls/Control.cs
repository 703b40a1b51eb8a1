using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Tweens;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Controls;

/// <summary>A box centred on its node that pointers can press, and that may take part in navigation. It draws nothing itself.</summary>
public abstract class Control(ControlContext context, Vector2 size) : Component
{
    private const float GrowSeconds = 0.09f;
    private const float FlashSeconds = 0.1f;

    private IInputReference? inputReference;
    private Tween growth = null!;
    private Vector3 baseScale;
    private double flashUntil;

    public ControlContext Context => context;

    public Vector2 Size { get; set; } = size;

    /// <summary>Its text, icon and style.</summary>
    public ButtonFace Face => Node.Get<ButtonFace>() ?? throw new InvalidOperationException($"{Node} was made without a face.");

    /// <summary>The camera that shows it, when that isn't the interface's.</summary>
    public Camera? Camera { get; set; }

    /// <summary>While off, it ignores pointers and navigation passes it by.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshNavigation();
        }
    } = true;

    /// <summary>Whether the keyboard and controllers can reach it.</summary>
    public bool AffectedByButtonInput
    {
        get;
        set
        {
            field = value;
            RefreshNavigation();
        }
    } = true;

    /// <summary>Makes it the selection now, if it is showing, and each time it appears.</summary>
    public bool SelectOnEnable
    {
        get;
        set
        {
            field = value;
            if (value)
                TakeSelection();
        }
    }

    /// <summary>What stands for it in navigation.</summary>
    public IInputFocus? Focus => inputReference?.Focus;

    /// <summary>Whether it is shown as the selection.</summary>
    public bool IsHighlighted { get; private set; }

    public bool IsHovered { get; internal set; }

    /// <summary>Whether a pointer that went down on it is still down.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>Whether it should look pushed in: it is held, or was set off a moment ago.</summary>
    public bool LooksPressed => IsHeld || Clock.RealTime < flashUntil;

    /// <summary>Whether it should look like the place where the player's keys go.</summary>
    public virtual bool LooksSelected => IsHighlighted;

    /// <summary>Whether it has anything to offer to navigation.</summary>
    protected virtual bool IsNavigable => Interactable && AffectedByButtonInput;

    /// <summary>Makes it the selection, if it is showing and can be reached.</summary>
    public void TakeSelection()
    {
        if (IsActive && IsNavigable && Focus is { } focus)
            context.Navigation.Select(focus);
    }

    /// <summary>Puts a target into navigation for this control; inside a dialog, always with priority.</summary>
    internal void JoinNavigation(IInputFocus focus, bool priority = false)
    {
        inputReference ??= Node.Add(new IInputReference(context.Navigation) { Enabled = IsNavigable });
        inputReference.SetFocusReference(focus, priority || ModalLayer.Around(Node) is not null);
    }

    /// <summary>Shows it as the selection, at a multiple of the scale that it was made with.</summary>
    internal void ShowSelected(float scale) => Grow(highlighted: true, scale);

    internal void ShowDeselected() => Grow(highlighted: false, 1);

    /// <summary>Whether a point of the node's own space is on the control.</summary>
    protected internal virtual bool Contains(Vector2 point) => Rect.Around(Vector2.Zero, Size).Contains(point);

    /// <summary>A pointer went down on it. Points are in the node's own space.</summary>
    protected internal virtual void OnPointerDown(Vector2 point)
    {
    }

    protected internal virtual void OnPointerDrag(Vector2 point)
    {
    }

    /// <summary>The pointer came up, and still on it.</summary>
    protected internal virtual void OnPointerClick(Vector2 point)
    {
    }

    /// <summary>The mouse moved over it.</summary>
    protected internal virtual void OnPointerHover(Vector2 point)
    {
    }

    protected internal virtual void OnWheel(float notches)
    {
    }

    protected void Flash() => flashUntil = Clock.RealTime + FlashSeconds;

    protected void RefreshNavigation() => inputReference?.Enabled = IsNavigable;

    protected override void OnCreate() => (baseScale, growth) = (Node.Scale, NewTween());

    protected override void OnEnable()
    {
        context.Pointers.Add(this);
        if (SelectOnEnable)
            TakeSelection();
    }

    protected override void OnDisable()
    {
        context.Pointers.Remove(this);
        flashUntil = 0;
    }

    private void Grow(bool highlighted, float scale)
    {
        IsHighlighted = highlighted;
        growth.Scale(Node, baseScale * scale, GrowSeconds).InRealTime();
        if (!IsActive)
            growth.Complete();
    }
}
