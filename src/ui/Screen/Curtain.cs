using Marrowind.Platform.Scenes;
using Marrowind.Platform.Tweens;

namespace Marrowind.UI.Screen;

/// <summary>
/// Fades its node in on game time, and out on real time so that a pause is never left behind it. Each of the two fades keeps the
/// length that it was first given.
/// </summary>
internal sealed class Curtain : Component
{
    private Tween cover = null!;
    private Tween reveal = null!;
    private bool isDrawn;

    public void Cover(float seconds)
    {
        reveal.Complete();
        Node.Active = isDrawn = true;
        if (cover.HasAnimation)
            cover.Replay();
        else
            cover.Fade(Node, 1, seconds);
    }

    public void FinishCovering() => cover.Complete();

    public void Reveal(float seconds)
    {
        if (!isDrawn)
            return;

        isDrawn = false;
        cover.Complete();
        if (reveal.HasAnimation)
            reveal.Replay();
        else
            reveal.Fade(Node, 0, seconds).InRealTime().Then(() => Node.Active = false);
    }

    protected override void OnCreate() => (cover, reveal, Node.Opacity) = (NewTween(), NewTween(), 0);
}
