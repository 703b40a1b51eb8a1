using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Navigation;

/// <summary>Binds the Return action while it is active. Of several bindings only the one enabled last reacts.</summary>
public sealed class ButtonInputEvent(ButtonInputManager navigation, Action click) : Component
{
    internal void Click() => click();

    protected override void OnEnable() => navigation.ReturnBindings.Add(this);

    protected override void OnDisable() => navigation.ReturnBindings.Remove(this);
}
