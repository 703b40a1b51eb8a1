using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Art.Sound;
using Marrowind.Game.Grid;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Views;

/// <summary>What belongs to the field rather than to a block: its back wall, its shadows, its air and its explosions.</summary>
public static class FieldView
{
    private const int BeforeBlocks = -1;

    // After the blocks, so that only what shows of the wall between them is painted.
    private const int AfterBlocks = 1;

    public static void Build(Scene scene, Playfield field, Scenery scenery)
    {
        scene.Add("Garnish", Playfield.Layer, BeforeBlocks).Add(new FieldGarnish(field.Grid, scenery));
        var backdrop = scene.Add("Backdrop", Playfield.Layer, AfterBlocks);
        backdrop.Add(new BackWall(scenery.Skin));
        backdrop.Add(new Motes(scenery.Skin));

        field.Grid.CellExploded.Listen(scene.Life, scenery.Effects.DisplayExplosion);
        field.Grid.Exploded.Listen(scene.Life, () => scenery.Play(Sounds.Explosion, Scenery.VariedPitch));
        field.Cleared.Listen(scene.Life, scenery.Effects.Clear);
        field.Cleared.Listen(scene.Life, scenery.Surround.Clear);
    }
}
