using Marrowind.Art;
using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Art.Sound;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Tweens;
using Marrowind.UI.Sound;

namespace Marrowind.Game.Views;

/// <summary>A krog: half a turn for each cell that it rolls, and a thud when it lands.</summary>
public sealed class BoulderView(Boulder boulder, Scenery scenery) : BlockView(scenery)
{
    private const float HalfTurn = 180;

    // A push turns it a degree short of half a turn, so that the short way round is the way that it rolls.
    private const float PushTurn = HalfTurn - 1;
    private const float ShakeSeconds = 0.2f;
    private const float ShakeStrength = 0.24f;
    private const int ShakeSwings = 8;

    private static readonly Vector2 PushPitch = new(0.68f, 0.72f);

    private float fromDegrees;
    private float toDegrees;
    private double turnedAt;
    private double landedAt;

    public override void Draw(DrawList list, float opacity)
    {
        var pose = Turned(float.Lerp(fromDegrees, toDegrees, Ease.OutQuad.At(Progress(turnedAt, Tick))));
        var settled = Progress(landedAt, ShakeSeconds);
        var swing = (int)(settled * ShakeSwings);
        pose.Translation = new Vector3(Scatter.Spread(swing), Scatter.Unit(swing, 1), 0) * (ShakeStrength * (1 - settled) * (1 - settled));
        Show(list, BlockModels.Krog, pose);
    }

    protected override void OnCreate()
    {
        boulder.Rolled += Roll;
        boulder.Pushed += Push;
        boulder.Landed += Shake;
    }

    // Each lies differently, so that a heap doesn't look stamped.
    protected override void OnEnable() => (toDegrees, turnedAt, landedAt) = (360 * Scatter.Unit(Scatter.SeedAt(Centre)), Never, Never);

    private void Roll(int side) => (fromDegrees, toDegrees, turnedAt) = (toDegrees, toDegrees - side * HalfTurn, Clock.Time);

    private void Push(int side)
    {
        (fromDegrees, toDegrees, turnedAt) = (toDegrees, toDegrees - (side > 0 ? PushTurn : -PushTurn), Clock.Time);
        Scenery.Play(Sounds.Push, PushPitch);
    }

    private void Shake()
    {
        landedAt = Clock.Time;
        Show(Burst.Dust);
        Scenery.Play(Sounds.BoulderLand, group: MixerGroups.UI);
        Scenery.BoulderLanded.Raise();
    }
}
