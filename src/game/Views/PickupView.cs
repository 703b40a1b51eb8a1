/*
 * Draws a pickup whose pose is worked out from the clock and the times of its last roll and its
 * collection. The block's events store those times, and Collect also sets off the burst and the
 * sound. Once the block is taken and the collection has run its course, Draw shows nothing.
 */
using Marrowind.Art;
using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Art.Sound;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Tweens;

namespace Marrowind.Game.Views;

/// <summary>A shardlet: it pulses and turns its facets to the light, and goes in a sparkle.</summary>
public sealed class PickupView(Pickup shardlet, Scenery scenery) : BlockView(scenery)
{
    private const float PulseSwell = 0.1f;
    private const float RadiansPerSecond = 0.9f;
    private const float CollectSeconds = 0.5f;
    private const float CollectSwell = 0.25f;
    private const float CollectRise = 0.7f;

    private float phase;
    private int rollSide;
    private double rolledAt;
    private double collectedAt;

    public override void Draw(DrawList list, float opacity)
    {
        // collectedAt is read only once the block is taken, so OnEnable needn't reset it.
        var gone = shardlet.IsTaken ? Ease.OutQuad.At(Progress(collectedAt, CollectSeconds)) : 0;
        if (gone >= 1)
            return;

        // The collecting swell is back to nothing when gone reaches 1, and a roll is a whole turn,
        // so its end matches the pose at rest.
        var pose = Matrix4x4.CreateScale(1 + PulseSwell * Pulse + CollectSwell * float.SinPi(gone))
            * Matrix4x4.CreateRotationY(phase + (float)(RadiansPerSecond * Clock.Time % Math.Tau))
            * Turned(rollSide * 360 * Ease.OutQuad.At(Progress(rolledAt, Tick)));
        pose.Translation = new Vector3(0, CollectRise, -1) * gone;
        Show(list, BlockModels.Shardlet, pose, Color.White * (0.5f * gone), gone);
    }

    protected override void OnCreate()
    {
        shardlet.Rolled += side => (rollSide, rolledAt) = (side, Clock.Time);
        shardlet.Collected += Collect;
    }

    protected override void OnEnable() => (phase, rolledAt) = (MathF.Tau * Scatter.Unit(Scatter.SeedAt(Centre)), Never);

    private void Collect()
    {
        collectedAt = Clock.Time;
        Show(Burst.Sparkle);
        Scenery.Play(Sounds.Shardlet);
    }
}
