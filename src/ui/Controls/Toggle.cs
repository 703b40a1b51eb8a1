using Marrowind.Platform.Timing;

namespace Marrowind.UI.Controls;

/// <summary>A button that each click switches on or off.</summary>
public sealed class Toggle(ControlContext context, Vector2 size) : Button(context, size)
{
    private bool isOn;

    public Signal<bool> ValueChanged { get; } = new();

    /// <summary>Setting another value raises <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn)
                ValueChanged.Raise(isOn = value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    protected override void OnCreate()
    {
        base.OnCreate();
        Clicked.Listen(Life, () => IsOn = !IsOn);
    }
}
