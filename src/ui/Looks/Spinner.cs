using Marrowind.Platform.Scenes;
using Marrowind.Platform.Tweens;

namespace Marrowind.UI.Looks;

/// <summary>Turns its node for as long as it shows, to say that the game is waiting and not stuck.</summary>
public sealed class Spinner : Component
{
    private const float TurnSeconds = 0.9f;

    protected override void OnEnable() =>
        NewTween(WhileActive).Spin(Node, new Vector3(0, 0, -360), TurnSeconds).Eased(Ease.Linear).Looped(Tween.Forever).InRealTime();
}
