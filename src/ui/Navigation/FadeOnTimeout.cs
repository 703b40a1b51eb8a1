using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Tweens;

namespace Marrowind.UI.Navigation;

/// <summary>Fades a decoration away while the player is idle, and brings it back at the next touch.</summary>
public abstract class FadeOnTimeout(ButtonInputManager navigation, Graphic graphic) : Component
{
    private const float FadeSeconds = 1;

    private Tween fade = null!;

    /// <summary>Whether a decoration that is hidden before its first fade stays hidden.</summary>
    protected abstract bool KeepsHidden { get; }

    protected override void OnCreate() => fade = NewTween();

    protected override void OnEnable() => navigation.OnInputTimeout.Listen(WhileActive, OnTimeout);

    private void OnTimeout(bool isIdle)
    {
        if (KeepsHidden && !fade.HasAnimation && !graphic.Enabled)
            return;

        if (!isIdle)
        {
            fade.Rewind();
            graphic.Enabled = true;
        }
        else if (fade.HasAnimation)
        {
            fade.Replay();
        }
        else
        {
            fade.Fade(graphic, 0, FadeSeconds).Then(() => graphic.Enabled = false);
        }
    }
}
