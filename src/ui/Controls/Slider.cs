using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.UI.Navigation;
using Marrowind.UI.Widgets;

namespace Marrowind.UI.Controls;

/// <summary>A row with a value from 0 to 1 that is dragged along a track, or stepped with left and right.</summary>
public sealed class Slider(ControlContext context, Vector2 size) : Control(context, size), IInputFocus, ISteerable
{
    private const float GrabMargin = 18;
    private const int DragDecimals = 2;
    private const int StepDecimals = 4;

    private float amount;
    private bool isDragging;

    public Signal<float> ValueChanged { get; } = new();

    /// <summary>Setting another value raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => amount;
        set
        {
            var old = amount;
            SetValueWithoutNotify(value);
            if (amount != old)
                ValueChanged.Raise(amount);
        }
    }

    /// <summary>What one press of left or right changes.</summary>
    public float Step { get; set; } = 0.05f;

    /// <summary>The x of the value 0, in the node's own space.</summary>
    public float TrackStart { get; init; } = -size.X / 2;

    /// <summary>The x of the value 1.</summary>
    public float TrackEnd { get; init; } = size.X / 2;

    /// <summary>The text beside the track, for the owner to write the value in.</summary>
    public Label ValueText { get; internal set; } = null!;

    public void SetValueWithoutNotify(float value) => amount = Math.Clamp(value, 0, 1);

    public bool Steer(Vector2 direction)
    {
        if (direction.X == 0)
            return false;

        Value = MathF.Round((MathF.Round(Value / Step) + direction.X) * Step, StepDecimals);
        return true;
    }

    public void OnConfirm()
    {
        // Only left and right mean anything to a slider.
    }

    public void OnSelect() => ShowSelected(UIButton.SelectedScale);

    public void OnDeselect() => ShowDeselected();

    // A press on the row's name must not throw the value to 0.
    protected internal override void OnPointerDown(Vector2 point)
    {
        isDragging = point.X >= TrackStart - GrabMargin && point.X <= TrackEnd + GrabMargin;
        OnPointerDrag(point);
    }

    protected internal override void OnPointerDrag(Vector2 point)
    {
        if (isDragging)
            Value = MathF.Round((point.X - TrackStart) / (TrackEnd - TrackStart), DragDecimals);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        JoinNavigation(this);
    }
}
