/*
 * Plays the result of a won level as one timed sequence. OnCreate and OnStart build the view in
 * two steps, after which DisplayScore stores the score, starts the opening tweens and schedules
 * one job. That job runs CountUp to its end and then AwardDiamonds, both of which read the stored
 * score. The info buttons only open texts in the confirmation window and leave the sequence alone.
 */
using System.Globalization;
using Marrowind.Art.Sound;
using Marrowind.Game.Play;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Screen;
using Marrowind.UI.Sound;

namespace Marrowind.Frontend.Results;

/// <summary>The panel after a win: it slides in, counts the score up part by part, and then awards the diamonds.</summary>
public sealed class ScoreIndicator(Kit kit, SoundManager sound, ConfirmationWindow confirmation) : Component
{
    /// <summary>
    /// How far below its place the panel comes up from, as it fades in. Little enough that its score never passes behind the
    /// buttons rising beneath it.
    /// </summary>
    private const float SlideRise = 40;
    private const float SlideSeconds = 0.75f;
    private const float CountDelay = 0.45f;
    private const float CountSeconds = 0.15f;
    private const float CountRest = 0.1f;
    private const float TickInterval = 0.05f;
    /// <summary>
    /// As long as the three counts together, 3 * (0.15 + 0.1) = 0.75, and started after the same
    /// CountDelay, so the bar fills while the parts are counted.
    /// </summary>
    private const float SliderSeconds = 0.75f;
    private const float SliderThird = 0.33f;
    private const float DiamondDropSeconds = 0.15f;
    private const float DiamondFadeSeconds = 0.25f;
    private const float DiamondPause = 0.2f;
    private const float PitchPerDiamond = 0.2f;
    private const float TotalPunchSeconds = 0.1f;
    private const float PulseSeconds = 1;
    private const float ShakeSeconds = 0.1f;
    private const float FlourishDelay = 0.1f;
    private const float FlourishSeconds = 0.2f;
    private const float FlashOpacity = 0.5f;
    private const int FlashCount = 3;
    private const int AllDiamonds = 3;

    private static readonly Vector3 TotalPunch = new(0.3f);
    private static readonly Vector3 DropScale = new(3);
    private static readonly Vector3 PulseScale = new(1.05f);
    private static readonly Vector3 FlourishPunch = new(0.2f);
    private static readonly Vector3 ShakeStrength = new Vector3(0.1f, 0.1f, 0) * InterfaceLayer.UnitsPerWorldUnit;

    private Node behind = null!;
    private ScoreView view = null!;
    private Tween totalPunch = null!;
    private Score score;

    /// <summary>
    /// With both thresholds at zero there is nothing to measure against, so the bar fills and all
    /// three diamonds are given.
    /// </summary>
    private bool IsUnrated => score is { MidScore: 0, MaxScore: 0 };

    public void DisplayScore(Score earned)
    {
        // Stored before anything starts, because SliderFraction, CountUp and AwardDiamonds read
        // the field. OnStart must have run by now, as it makes the view.
        score = earned;
        // Read before the panel is lowered, since it is the goal of the move below.
        var place = view.Panel.Position;
        (view.Scrim.Active, view.Scrim.Opacity) = (true, 0);
        (view.Panel.Active, view.Panel.Position, view.Panel.Opacity) = (true, place with { Y = place.Y - SlideRise }, 0);
        NewTween().Fade(view.Scrim, 1, SlideSeconds);
        NewTween().Fade(view.Panel, 1, SlideSeconds);
        NewTween().Move(view.Panel, place, SlideSeconds).Eased(Ease.OutCubic);
        NewTween().Value(0, SliderFraction(), SliderSeconds, view.Slider.SetPercentage).Eased(Ease.Linear).Delayed(CountDelay);
        Scheduler.Run(Life, CountUp().Concat(AwardDiamonds()));
    }

    public void ShowMessageTotalScore() => confirmation.Display(
        string.Create(CultureInfo.InvariantCulture, $"Score requirements\n2 diamonds: {score.MidScore}\n3 diamonds: {score.MaxScore}"));

    public void ShowMessageDiamond() => confirmation.Display("1 Diamond equals to:\n +10000 points.");

    public void ShowMessageMoves() => confirmation.Display("1 Move equals to:\n -100 points");

    public void ShowMessageTime() => confirmation.Display("1 Second equals to:\n -100 points");

    // The scrim goes in first, under the HUD, whose counters explain the score after a win. The panel is made once the HUD is
    // there too, so that it stands in front of the HUD's bar, which it reaches into on a wide screen.
    protected override void OnCreate() => behind = Node.AddChild("Behind the HUD");

    protected override void OnStart()
    {
        (view, totalPunch) = (new ScoreView(kit, behind, Node), NewTween());
        view.DiamondInfo.OnClick(ShowMessageDiamond);
        view.MoveInfo.OnClick(ShowMessageMoves);
        view.TimeInfo.OnClick(ShowMessageTime);
        view.TotalInfo.OnClick(ShowMessageTotalScore);
    }

    private float SliderFraction()
    {
        // With thresholds of 10000 and 20000, a total of 5000 gives 0.33 * 0.5 = 0.165 and 15000
        // gives 0.33 + 0.33 * 0.5 = 0.495. Just under the upper threshold the bar is near 0.66,
        // and on reaching it jumps to 1. The last division is reached only when mid < total < max,
        // so its divisor is above zero.
        var (total, mid, max) = ((float)score.Total, (float)score.MidScore, (float)score.MaxScore);
        return IsUnrated ? 1
            : total <= mid ? (mid > 0 ? SliderThird * total / mid : 0)
            : total >= max ? 1
            : SliderThird + SliderThird * (total - mid) / (max - mid);
    }

    private IEnumerable<Wait> CountUp()
    {
        yield return Wait.Seconds(CountDelay);
        var total = 0;
        (Label, int)[] parts = [(view.DiamondText, score.DiamondScore), (view.MoveText, score.MoveScore), (view.TimeText, score.TimeScore)];
        foreach (var (text, target) in parts)
        {
            // Just above zero, so the frame at t = 0 is silent and the first tick waits until some
            // time has passed.
            var nextTick = float.Epsilon;
            for (var t = 0f; t <= CountSeconds + CountRest; t += Clock.DeltaTime)
            {
                // Reaches the target at CountSeconds, then holds it for CountRest. The product is
                // taken in double because float can't hold every whole number above 2^24.
                text.Text = ((int)((double)target * Math.Min(1, t / CountSeconds))).ToString(CultureInfo.InvariantCulture);
                if (t >= nextTick)
                {
                    sound.PlaySound(Sounds.ScoreTick, MixerGroups.FXMinimal);
                    nextTick = t + TickInterval;
                }

                yield return Wait.Frame;
            }

            total += target;
            // A long frame can end the loop before the target was shown, so the exact value is
            // written here.
            text.Text = target.ToString(CultureInfo.InvariantCulture);
            // Only the shown sum is held at zero, while total may go below it. Parts of 1000,
            // -3000 and 2500 show 1000, 0 and 500.
            view.TotalText.Text = Math.Max(0, total).ToString(ScoreView.TotalPattern, CultureInfo.InvariantCulture);
            sound.PlaySound(Sounds.ScoreFinalize, MixerGroups.FXMinimal);
            totalPunch.PunchScale(view.TotalText.Node, TotalPunch, TotalPunchSeconds);
        }
    }

    private IEnumerable<Wait> AwardDiamonds()
    {
        var shake = NewTween();
        for (var i = 0; i < (IsUnrated ? AllDiamonds : score.Stars); i++)
        {
            var diamond = view.Diamonds[i];
            (diamond.Active, diamond.Opacity, diamond.Scale) = (true, 0, DropScale);
            NewTween().Fade(diamond, 1, DiamondFadeSeconds);
            var size = NewTween().Scale(diamond, Vector3.One, DiamondDropSeconds);
            yield return Wait.Seconds(DiamondDropSeconds);

            // The same tween goes on to the pulse, so the drop is brought to its end first.
            size.Complete();
            size.Scale(diamond, PulseScale, PulseSeconds).Looped(Tween.Forever, backAndForth: true);
            shake.ShakePosition(view.Body, ShakeStrength, ShakeSeconds);
            sound.PlaySound(Sounds.ScoreStar, new Vector2(1 + PitchPerDiamond * i), MixerGroups.FX);
            yield return Wait.Seconds(DiamondPause);
        }

        yield return Wait.Seconds(FlourishDelay);
        // Starts 0.45 seconds after the last diamond began its 0.25 second fade, so the two fades
        // don't compete for the opacity.
        foreach (var diamond in view.Diamonds)
        {
            diamond.Opacity = FlashOpacity;
            NewTween().Fade(diamond, 1, DiamondFadeSeconds).Looped(FlashCount);
        }

        sound.PlaySound(Sounds.ScorePerfect, MixerGroups.FX);
        NewTween().PunchScale(view.DiamondIcons, FlourishPunch, FlourishSeconds);
    }
}
