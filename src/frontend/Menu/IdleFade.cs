using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;
using Marrowind.UI.Navigation;

namespace Marrowind.Frontend.Menu;

/// <summary>Has the start panel make way for the replay while nobody is there. The input that brings it back presses nothing.</summary>
/// <param name="input">Any of it ends the fade.</param>
/// <param name="navigation">Is held off while the panel is away.</param>
/// <param name="groups">What fades.</param>
public sealed class IdleFade(InputState input, ButtonInputManager navigation, params IReadOnlyList<Node> groups) : Component
{
    private const float IdleSeconds = 20;
    private const float FadeSeconds = 0.5f;

    private Node inputTrap = null!;
    private Tween fade = null!;
    private float idleTime;

    protected override void OnCreate()
    {
        fade = NewTween();
        inputTrap = Node.AddChild("Idle", active: false);
        inputTrap.Add(new ModalLayer(navigation));
        SetOpacity(0);
        FadeTo(1);
    }

    protected override void OnEnable()
    {
        idleTime = 0;
        Scheduler.EveryLateFrame(WhileActive, Update);
    }

    protected override void OnDisable() => SetAway(false);

    private void Update()
    {
        idleTime = input.AnyActivity ? 0 : idleTime + Clock.DeltaTime;
        SetAway(idleTime > IdleSeconds);
    }

    private void SetAway(bool isAway)
    {
        if (isAway == inputTrap.Active)
            return;

        inputTrap.Active = isAway;
        FadeTo(isAway ? 0 : 1);
    }

    private void FadeTo(float opacity) => fade.Value(groups[0].Opacity, opacity, FadeSeconds, SetOpacity);

    private void SetOpacity(float opacity)
    {
        foreach (var group in groups)
            group.Opacity = opacity;
    }
}
