/*
 * Draws an enemy as two blades or as a spark, chosen by its variant. The enemy's events only
 * record a start angle, an end angle and a time, and DrawScissors works out the pose from these
 * and the clock. The spark ignores them and spins by the clock alone.
 */
using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>Scissors that snip the way they face and close to turn, or a spark that spins and crackles.</summary>
public sealed class EnemyView(Enemy enemy, Scenery scenery) : BlockView(scenery)
{
    private const float TurnDegreesPerSecond = 620;
    private const float SnipDegrees = 40;
    private const float SnipSpeed = 6;
    private const float SpinDegreesPerSecond = 200;

    private float fromDegrees;
    private float toDegrees;
    private double turnedAt;

    public override void Draw(DrawList list, float opacity)
    {
        if (enemy.Variant == Enemy.Spark)
            DrawSpark(list);
        else
            DrawScissors(list);
    }

    protected override void OnCreate()
    {
        enemy.Configured += Face;
        enemy.RotationSet += Face;
        enemy.Turned += () => (fromDegrees, toDegrees, turnedAt) = (toDegrees, enemy.GetRotation(), Clock.Time);
    }

    /// <summary>
    /// Dating the turn a tick back lets the snipping start at once, as there is no turn to wait
    /// for.
    /// </summary>
    private void Face() => (fromDegrees, toDegrees, turnedAt) = (enemy.GetRotation(), enemy.GetRotation(), Clock.Time - Tick);

    private void DrawScissors(DrawList list)
    {
        var sinceTurn = (float)(Clock.Time - turnedAt);
        var reach = TurnDegreesPerSecond * sinceTurn;
        // The remainder takes the short way round: from 350 to 10 gives 20, not -340. At 620
        // degrees a second, a quarter turn takes about 0.15 s.
        var facing = fromDegrees + Math.Clamp(MathF.IEEERemainder(toDegrees - fromDegrees, 360), -reach, reach);

        // They stay a little open even in a turn: shut, they would hardly be a pair of scissors.
        var snip = Math.Abs(MathF.IEEERemainder(SnipSpeed * Math.Max(0, sinceTurn - Tick), 2));
        // snip goes from 0 to 1 and back in a third of a second, so each blade stands 6 to 40
        // degrees off the facing.
        var opening = SnipDegrees * float.Lerp(0.15f, 1, snip);
        Show(list, BlockModels.LeftBlade, Turned(facing + opening));
        Show(list, BlockModels.RightBlade, Turned(facing - opening));
    }

    private void DrawSpark(DrawList list)
    {
        var spin = Turned((float)(SpinDegreesPerSecond * Clock.Time % 360));
        Show(list, BlockModels.Spark, Matrix4x4.CreateScale(0.92f + 0.12f * Pulse) * spin);
        Arcs.Crackle.Draw(list, Centre with { Z = -0.3f }, Clock.Time);
    }
}
