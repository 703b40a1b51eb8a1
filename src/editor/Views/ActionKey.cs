/*
 * Shows an action's key cap and swaps it between its keyboard and controller forms by checking,
 * each late frame, which device the last input came from.
 */
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Looks;

namespace Marrowind.Editor.Views;

/// <summary>The key of an action, or its button while a controller is in use.</summary>
internal sealed class ActionKey(ActionMap actions, InputAction action) : Component
{
    private const float Scale = 0.85f;

    private KeyCap key = null!;
    private bool isOnController;

    protected override void OnCreate()
    {
        Node.Scale = new Vector3(Scale);
        key = Node.Add(new KeyCap()).Show(action, isOnController);
    }

    protected override void OnEnable() => Scheduler.EveryLateFrame(WhileActive, () =>
    {
        // The assignment inside the call remembers the new device, so the cap is redrawn once per
        // switch and not on every frame.
        if (isOnController != actions.LastCameFromController)
            key.Show(action, isOnController = actions.LastCameFromController);
    });
}
