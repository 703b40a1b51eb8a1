using Marrowind.Game.Hero;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Navigation;

namespace Marrowind.Game.Controls;

/// <summary>
/// Steers the hero from the keyboard and the controllers. It only reports changes, so the on-screen controls work beside it.
/// </summary>
public sealed class ControllerButtonInput(ActionMap actions, Player player, ButtonInputManager navigation) : Component
{
    private Vector2 lastInput;
    private bool wasCovered;

    protected override void OnCreate() => Scheduler.EveryFrame(Life, Read);

    private void Read()
    {
        // A dialog over the level has the keys: the hero lets go of what was held, and takes up what is held once it has gone.
        var isCovered = navigation.IsModalOpen;
        if (isCovered && !wasCovered)
            player.PressingSpace(false);
        wasCovered = isCovered;

        if (!isCovered && actions.WasPressed(InputAction.Confirm))
            player.PressingSpace(true);

        if (!isCovered && actions.WasReleased(InputAction.Confirm))
            player.PressingSpace(false);

        var move = isCovered ? Vector2.Zero : actions.Move;
        if (move != lastInput)
            player.OnMove(lastInput = move);
    }
}
