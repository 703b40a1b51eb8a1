/*
 * Draws an arrow beside its node, pointing in the direction last passed to OnMove, and nothing
 * while that direction is short.
 */
using Marrowind.Art.Hero;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>The arrow beside the hero that shows where an on-screen control or a replay is steering.</summary>
public sealed class InputArrow(Skin skin) : Drawable
{
    private const float ArrowDistance = 0.72f;
    /// <summary>
    /// Compared with the squared length, so the arrow shows from about 0.71: (0.8, 0) gives 0.64
    /// and shows, (0.6, 0.3) gives 0.45 and doesn't.
    /// </summary>
    private const float LeastSquaredDeflection = 0.5f;

    private Vector2 queuedDirection;

    public void OnMove(Vector2 direction) => queuedDirection = direction;

    public override void Draw(DrawList list, float opacity)
    {
        if (queuedDirection.LengthSquared() <= LeastSquaredDeflection)
            return;

        var world = Matrix4x4.CreateRotationZ(MathF.Atan2(queuedDirection.Y, queuedDirection.X));
        world.Translation = Node.WorldPosition + new Vector3(queuedDirection * ArrowDistance, 0);
        skin.Draw(list, HeroModels.InputArrow, new MeshInstance(world, Color.White));
    }
}
