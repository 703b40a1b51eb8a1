using Marrowind.Art.Models;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>A plain wall. Only those that bound something stand tall, so a room shows its outline against the machine around it.</summary>
public sealed class WallView(Block wall, BlockManager grid, Scenery scenery) : BlockView(scenery)
{
    public override void Draw(DrawList list, float opacity)
    {
        if (Scenery.WallsRecede && grid.IsAllWall(wall.Pos, reach: 1))
            Casing.DrawPlate(list, Scenery.Skin, Centre, Clock.Time);
        else
            Show(list, BlockModels.Wall, Matrix4x4.Identity);
    }
}
