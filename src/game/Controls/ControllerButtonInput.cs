using Marrowind.Game.Hero;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Controls;

/// <summary>
/// Steers the hero from the keyboard and the controllers. It only reports changes, so the on-screen controls work beside it.
/// </summary>
public sealed class ControllerButtonInput(ActionMap actions, Player player) : Component
{
    private Vector2 lastInput;

    protected override void OnCreate() => Scheduler.EveryFrame(Life, Read);

    private void Read()
    {
        if (actions.WasPressed(InputAction.Confirm))
            player.PressingSpace(true);

        if (actions.WasReleased(InputAction.Confirm))
            player.PressingSpace(false);

        if (actions.Move != lastInput)
            player.OnMove(lastInput = actions.Move);
    }
}
