using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Navigation;

/// <summary>Runs something at each press of an action, while its node shows and no dialog covers it.</summary>
public sealed class Shortcut(ButtonInputManager navigation, InputAction action, Action run) : Component
{
    protected override void OnEnable() => Scheduler.EveryFrame(WhileActive, () =>
    {
        if (navigation.TakePress(Node, action))
            run();
    });
}
