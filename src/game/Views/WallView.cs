using Marrowind.Art.Models;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>A plain wall. Only those that bound something stand tall, so a room shows its outline against the machine around it.</summary>
public sealed class WallView(Block wall, Scenery scenery) : BlockView(scenery)
{
    public override void Draw(DrawList list, float opacity)
    {
        if (Scenery.Surround.Contains(wall.Pos))
            Casing.DrawPlate(list, Scenery.Skin, Centre, Clock.Time);
        else
            Show(list, BlockModels.Wall, Matrix4x4.Identity);
    }
}
