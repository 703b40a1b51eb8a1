using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Navigation;

/// <summary>Keeps a target in navigation for as long as this component is active.</summary>
public sealed class IInputReference(ButtonInputManager navigation) : Component
{
    private bool priority;

    public IInputFocus? Focus { get; private set; }

    /// <summary>Says which target that is, and whether it belongs to a dialog.</summary>
    public void SetFocusReference(IInputFocus focus, bool priority)
    {
        if (IsActive)
            OnDisable();
        (Focus, this.priority) = (focus, priority);
        if (IsActive)
            OnEnable();
    }

    protected override void OnEnable()
    {
        if (Focus is not null)
            navigation.AddButton(Focus, priority);
    }

    protected override void OnDisable()
    {
        if (Focus is not null)
            navigation.RemoveButton(Focus, priority);
    }
}
