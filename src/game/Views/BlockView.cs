using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>
/// The looks and sounds of a block, on the same node. A view notes when things happen and works out its pose as it is drawn, so the
/// hundreds that are out of sight cost nothing.
/// </summary>
public abstract class BlockView(Scenery scenery) : Drawable
{
    protected const float Tick = BlockManager.TickRate;

    /// <summary>The time of something that hasn't happened in this life.</summary>
    protected const double Never = double.NegativeInfinity;

    private const float PulseSpeed = 5;

    protected Scenery Scenery => scenery;

    protected Vector3 Centre => Node.WorldPosition + Scenery.CellCentre;

    /// <summary>The beat, from 0 to 1, that everything collectable shares.</summary>
    protected float Pulse => (float)Math.Abs(Math.Cos(PulseSpeed * Clock.Time));

    protected static Matrix4x4 Turned(float degrees) => Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees));

    /// <summary>How far, from 0 to 1, something of that length has come since it started.</summary>
    protected float Progress(double start, float seconds) => (float)Math.Min(1, (Clock.Time - start) / seconds);

    /// <summary>Draws a model, posed about the middle of the cell.</summary>
    protected void Show(DrawList list, Model model, Matrix4x4 pose, Color glow = default, float dissolve = 0)
    {
        pose.Translation += Centre;
        scenery.Skin.Draw(list, model, new MeshInstance(pose, Color.White, glow.Rgb, dissolve));
    }

    protected void Show(Burst burst) => scenery.Effects.DisplayBurst(burst, Centre);
}
