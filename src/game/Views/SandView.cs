using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>Base: part of a field until it is eaten, and white-hot while it is dangerous.</summary>
public sealed class SandView(Sand sand, BlockManager grid, Scenery scenery) : BlockView(scenery)
{
    private const float ShockDepth = -0.25f;
    private const float FlickerSpeed = 40;

    private double eatenAt;
    private bool wasEatenInPlace;

    // The flash is drawn from the state that a touch reads, so it comes and goes in the very frames in which a touch kills.
    public override void Draw(DrawList list, float opacity)
    {
        if (sand.IsTaken)
        {
            BaseField.DrawGoing(list, Scenery.Skin, Centre, wasEatenInPlace ? Progress(eatenAt, Tick) : null);
            return;
        }

        var heat = sand.IsDangerous ? 0.62f + 0.08f * (float)Math.Sin(FlickerSpeed * Clock.Time) : 0;
        BaseField.Draw(list, Scenery.Skin, Centre, grid.Around(sand.Pos), sand.Variant == Sand.Bugged, Palette.Shock * heat);
        if (sand.IsDangerous)
            Shock.Draw(list, Centre + new Vector3(0, 0, ShockDepth), Clock.Time);
    }

    protected override void OnCreate() => sand.Eaten += Crumble;

    private void Crumble(bool inPlace)
    {
        (eatenAt, wasEatenInPlace) = (Clock.Time, inPlace);
        Show(Burst.Crumbs);
    }
}
