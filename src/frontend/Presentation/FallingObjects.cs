/*
 * Keeps a changing number of sprites falling, starting with 20 already spread over the height and
 * adding one at each OnScrollDone. Spawn takes a sprite from the pool or makes one, and starts its
 * fall. Every 30 frames PoolFallen collects those below the view for reuse. The bounds that both
 * rely on are worked out first, and again when the screen's dimensions change.
 */
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;
using Marrowind.UI.Screen;

namespace Marrowind.Frontend.Presentation;

/// <summary>Drops sprites from the height of its node through a camera's view: one for each tile that a background scrolls.</summary>
public sealed class FallingObjects(
    Camera cam, IReadOnlyList<Texture> displayableSprites, ScrollingBackground scrollingBackground, Node parent, ScreenManager screen,
    Random random) : Component
{
    private const int StartCount = 20;
    private const int StartSpread = 24;
    private const int CheckFrames = 30;
    /// <summary>
    /// Has to carry a sprite from the spawn height past xBottom; one that stopped above it would
    /// never return to the pool.
    /// </summary>
    private const float FallDistance = 25;
    private const int QuickestFallSeconds = 10;
    private const int SlowestFallSeconds = 24;

    private readonly Stack<FallingSprite> pooledObjects = [];
    private readonly List<FallingSprite> activeObjects = [];
    private float xLeft;
    private float xRight;
    /// <summary>
    /// A height, not an x: one unit below the view's lower edge, so that a sprite of size 1 is
    /// wholly out of sight before it is pooled.
    /// </summary>
    private float xBottom;

    protected override void OnCreate()
    {
        CalculateBounds();
        screen.OnScreenDimensionsUpdate.Listen(Life, CalculateBounds);
        scrollingBackground.OnScrollDone.Listen(Life, () => Spawn(isStart: false));
        for (var i = 0; i < StartCount; i++)
            Spawn(isStart: true);

        Scheduler.EveryFrame(Life, () =>
        {
            if (Clock.FrameCount % CheckFrames == 0)
                PoolFallen();
        });
    }

    private void CalculateBounds()
    {
        var bottomLeft = cam.ViewportToWorld(Vector2.Zero, cam.NearClip);
        (xLeft, xRight, xBottom) = (bottomLeft.X, cam.ViewportToWorld(Vector2.UnitX, cam.NearClip).X, bottomLeft.Y - 1);
    }

    private void Spawn(bool isStart)
    {
        if (!pooledObjects.TryPop(out var falling))
            falling = new FallingSprite(parent.AddChild("Sprite").Add(new Sprite(null) { Size = Vector2.One }), NewTween());

        var node = falling.Sprite.Node;
        // Rounding and then adding a half centres sprites on whole columns: 3.2 becomes 3, then
        // 3.5.
        var column = MathF.Round(float.Lerp(xLeft, xRight, random.NextSingle()));
        // Needs at least one texture in the list.
        falling.Sprite.Texture = displayableSprites[random.Next(displayableSprites.Count)];
        node.WorldPosition = new Vector3(column + 0.5f, Node.WorldPosition.Y - (isStart ? random.Next(StartSpread) : 0), 0);

        // The upper bound of Next is exclusive, hence the + 1: falls last 10 to 24 seconds, or
        // about 2.5 to 1 units a second.
        var seconds = random.Next(QuickestFallSeconds, SlowestFallSeconds + 1);
        falling.Motion.Move(node, node.Position - FallDistance * Vector3.UnitY, seconds).Eased(Ease.Linear);
        activeObjects.Add(falling);
    }

    private void PoolFallen()
    {
        // Runs backwards, because RemoveAt shifts the later entries down and a forward loop would
        // skip one.
        for (var i = activeObjects.Count - 1; i >= 0; i--)
        {
            if (activeObjects[i].Sprite.Node.WorldPosition.Y >= xBottom)
                continue;

            // Ends the rest of the fall, which could otherwise still move the sprite once it is
            // reused.
            activeObjects[i].Motion.Kill();
            pooledObjects.Push(activeObjects[i]);
            activeObjects.RemoveAt(i);
        }
    }

    private sealed record FallingSprite(Sprite Sprite, Tween Motion);
}
