using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Dialogs;

/// <summary>Stops time when a controller is unplugged, until the player confirms. The scene of a level in play carries one.</summary>
public sealed class ControllerLossPause(Controllers controllers, ConfirmationWindow confirmation) : Component
{
    private const string Message = "Controller disconnect detected. Press ok to continue";

    protected override void OnEnable() => controllers.Removed.Listen(WhileActive, () =>
    {
        // Time goes on at the speed that it had. If it was stopped already, whoever stopped it starts it again.
        var timeScale = Clock.TimeScale;
        Clock.TimeScale = 0;
        confirmation.Display(Message, confirmOnly: true, _ =>
        {
            if (timeScale > 0 && IsActive)
                Clock.TimeScale = timeScale;
        });
    });
}
