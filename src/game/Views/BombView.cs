using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Art.Sound;
using Marrowind.Art.Tilesets;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>A floppy. The red one pulses like all that can be collected; any that burns blinks, faster as its time runs out.</summary>
public sealed class BombView(Bomb bomb, Scenery scenery) : BlockView(scenery)
{
    private const float PulseSwell = 0.06f;
    private const float BlinkSwell = 0.12f;
    private const float BlinkRate = 9;
    private const float BlinkHaloSize = 3;

    private double collectedAt;
    private double droppedAt;

    public override void Draw(DrawList list, float opacity)
    {
        // The root crowds the blinks towards the end of the fuse.
        var blink = bomb.IsExploding ? Math.Abs(float.CosPi(BlinkRate * MathF.Sqrt(bomb.ExplodeTime))) : 0;
        var flash = Math.Max(blink * blink, 1 - Progress(droppedAt, Tick));
        var pulse = bomb.Variant == Bomb.Red ? PulseSwell * Pulse : 0;
        var pose = Matrix4x4.CreateScale(1 + pulse + BlinkSwell * flash);

        // One that has just been dropped waits behind the hero.
        if (bomb.IsExploding && !bomb.IsOnGrid)
            pose.Translation = Vector3.UnitZ * 0.4f;

        Show(list, BlockModels.Floppies[bomb.Variant], pose, Color.White * (0.55f * flash), bomb.IsTaken ? Progress(collectedAt, Tick) : 0);
        if (bomb.IsExploding)
            Glows.Halo(list, Centre, BlinkHaloSize, Palette.Red.WithAlpha(0.2f + 0.45f * flash));
    }

    protected override void OnCreate()
    {
        bomb.Dropped += () => droppedAt = Clock.Time;
        bomb.Collected += Collect;
    }

    protected override void OnEnable() => droppedAt = Never;

    private void Collect()
    {
        collectedAt = Clock.Time;
        Scenery.Play(Sounds.FloppyPickUp);
    }
}
