/*
 * Runs a repeating timer, bound to the component's life, that on some ticks plays one idle action.
 */
using Marrowind.Art;
using Marrowind.Art.Hero;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Views;

/// <summary>Now and then has the hero fidget.</summary>
public sealed class TobbinAnimator(TobbinFigure figure) : Component
{
    private const float Interval = 15;
    private const float Odds = 0.5f;

    protected override void OnStart() => Scheduler.Every(Life, Interval, Fidget);

    private void Fidget()
    {
        // The pick draws its own number: reusing this roll, below 0.5 here, would reach only the
        // first half of the actions.
        if (Scatter.Unit(Clock.FrameCount) < Odds)
            figure.PlayIdleAction((int)(TobbinFigure.IdleActionCount * Scatter.Unit(Clock.FrameCount, 1)));
    }
}
