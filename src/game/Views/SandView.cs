using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Game.Blocks;
using Marrowind.Game.Effects;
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
    private PooledEffect? shock;

    public override void Draw(DrawList list, float opacity)
    {
        if (sand.IsTaken)
        {
            BaseField.DrawGoing(list, Scenery.Skin, Centre, wasEatenInPlace ? Progress(eatenAt, Tick) : null);
            return;
        }

        var heat = sand.IsDangerous ? 0.62f + 0.08f * (float)Math.Sin(FlickerSpeed * Clock.Time) : 0;
        BaseField.Draw(list, Scenery.Skin, Centre, grid.Around(sand.Pos), sand.Variant == Sand.Bugged, Palette.Shock * heat);
    }

    protected override void OnCreate()
    {
        sand.Eaten += Crumble;
        sand.DangerChanged += () => shock = sand.IsDangerous ? Scenery.Effects.DisplayShock(sand.Pos, ShockDepth, Sand.DangerTime) : null;
    }

    // Base that is blown up in mid-flash leaves no arcs over a cell that is safe.
    protected override void OnDisable()
    {
        shock?.Hide();
        shock = null;
    }

    private void Crumble(bool inPlace)
    {
        (eatenAt, wasEatenInPlace) = (Clock.Time, inPlace);
        Show(Burst.Crumbs);
    }
}
