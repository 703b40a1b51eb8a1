using Marrowind.Art.Models;
using Marrowind.Art.Sound;
using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>A block that stands still in its variant's model: a chips wall, a machine part, a port or the start marker.</summary>
public sealed class FixtureView(Block block, BlockResources resources, Scenery scenery) : BlockView(scenery)
{
    private const float GulpSeconds = 2 * Tick;
    private const float GulpSwell = 0.2f;

    private double enteredAt;

    public override void Draw(DrawList list, float opacity)
    {
        // A gravity port wears what it switches on, which the level sets after the port has been made. Freezing the enemies is
        // the one to know of, where a port does both.
        var model = block switch
        {
            Port { Type: BlockType.GravityPorts, SetsFreezeEnemies: true } => BlockModels.FreezePort,
            Port { Type: BlockType.GravityPorts, SetsGravity: true } => BlockModels.GravityOnPort,
            _ => resources.GetMesh(block.Type, block.Variant),
        };
        if (model is null)
            return;

        var gulp = GulpSwell * float.SinPi(Progress(enteredAt, GulpSeconds));
        var pose = Matrix4x4.CreateScale(1 + gulp) * Turned(resources.GetRotation(block.Type, block.Variant));
        Show(list, model, pose, Color.White * gulp);
    }

    protected override void OnCreate()
    {
        if (block is Port port)
            port.Entered += Gulp;
    }

    protected override void OnEnable() => enteredAt = Never;

    private void Gulp()
    {
        enteredAt = Clock.Time;
        Scenery.Play(Sounds.Port, Scenery.VariedPitch);
    }
}
