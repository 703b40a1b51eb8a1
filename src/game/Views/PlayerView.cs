/*
 * Turns calls about the hero's state into poses, sounds and effects on a child node, the body. The
 * Show methods set targets and timers or start tweens, and Animate, run late in each frame while
 * the view is active, advances the weight, the walk and the return to rest. One tween turns the
 * body and another scales it. The body stays hidden from OnCreate until ShowWarp; ShowDeath and
 * ShowExit end the show through Retire, after which Animate does nothing.
 */
using Marrowind.Art.Effects;
using Marrowind.Art.Hero;
using Marrowind.Art.Sound;
using Marrowind.Game.Grid;
using Marrowind.Game.Hero;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Tweens;

namespace Marrowind.Game.Views;

/// <summary>The hero's looks and sounds, on the hero's node.</summary>
public sealed class PlayerView(Scenery scenery, Node gameCamera) : Component, IPlayerView
{
    private const float Tick = BlockManager.TickRate;
    private const float TurnSeconds = 0.25f;
    private const float IdleAfter = 0.75f;
    private const float SquashSpeed = 14;
    private const float PortShrink = 0.5f;
    private const float LeaveSeconds = 0.25f;
    private const float DigRadius = 0.72f;
    private const float MoveTime = 0.2f;
    private const float WeighSeconds = 0.3f;

    // In degrees. The hero looks up at the camera, but not all the way, or it would seem to lean back.
    private const float PitchOffset = 4;
    private const float LookPitch = -28;
    private const float SidewaysYaw = 147.7f;
    private const float FrontYaw = 180;

    // Before the diggable field, so that the hero shows whole while it eats its way in.
    private static readonly Vector3 Stance = Scenery.CellCentre with { Z = -0.1f };

    private readonly TobbinFigure figure = new(scenery.Skin);
    private readonly InputArrow arrow = new(scenery.Skin);
    /// <summary>
    /// Set in OnCreate, as are the two tweens, so the Show methods that use them must come after
    /// it.
    /// </summary>
    private Node body = null!;
    private Tween turn = null!;
    private Tween punch = null!;
    private Vector2 lookingAt;
    private Vector2 lastHeading;
    /// <summary>
    /// Either -1 or 1, never 0, since LookAt multiplies the sideways yaw by it.
    /// </summary>
    private float lastXDirection = -1;
    private float pitch;
    private float idleTime;
    private float walkTimeLeft;
    private float walkPhase;
    private bool isGone;
    private bool isHeavy;
    private bool snapsWeight;

    public void ShowInput(Vector2 direction) => arrow.OnMove(direction);

    public void ShowHeading(Vector2 direction)
    {
        (idleTime, lastHeading) = (0, direction);
        if (direction.X != 0)
            lastXDirection = Math.Sign(direction.X);

        // Climbing, the hero keeps facing the way it last walked.
        LookAt(new Vector2(lastXDirection, 0));
    }

    public void ShowReach(Vector2 direction)
    {
        if (direction.X != 0)
            lastXDirection = Math.Sign(direction.X);

        // A reach ends in a tick, and then the hero stands at ease at once.
        (idleTime, lastHeading) = (IdleAfter - Tick, direction);
        LookAt(direction);
        MovementAnimation(direction);
    }

    public void ShowStep()
    {
        // A little over the step, so that a run of steps is one walk.
        walkTimeLeft = 1.25f * Tick;
        scenery.Play(Sounds.Step);
    }

    public void ShowGravity(bool isOn)
    {
        isHeavy = isOn;
        // The first call after a warp sets the weight outright; later ones leave Animate to shift
        // it gradually.
        if (snapsWeight)
            (figure.Weight, snapsWeight) = (isOn ? 1 : 0, false);
    }

    public void ShowPortPass() => punch.PunchScale(body, new Vector3(-PortShrink), 2 * Tick, vibrato: 0, elasticity: 0);

    public void ShowPushing(bool isPushing) => figure.Squint = isPushing ? 1 : 0;

    public void ShowWarp()
    {
        snapsWeight = true;
        lastXDirection = gameCamera.WorldPosition.X > Node.WorldPosition.X ? -1 : 1;
        // Worked out before the rotation that uses it. LookAt goes on using this stored pitch
        // until a walk refreshes it.
        pitch = PitchToCamera();
        body.Rotation = Angles.Euler(pitch, FrontYaw, 0);
        body.Active = true;
    }

    public void ShowDeath(bool explodes)
    {
        if (explodes)
            scenery.Play(Sounds.Death, Scenery.VariedPitch);

        scenery.Effects.DisplayBurst(Burst.Wreck, body.WorldPosition);
        Retire();
        body.Active = false;
    }

    public void ShowExit()
    {
        // Retiring first keeps Animate from turning the hero back to the viewer while it leaves.
        Retire();
        LookAt(new Vector2(lastXDirection, 0));
        NewTween().Move(body, Stance + new Vector3(lastHeading, -0.4f), 2 * LeaveSeconds).Eased(Ease.InOutSine);
        // Ends a running punch, so that it doesn't fight the shrink over the body's scale. The
        // shrink waits 0.25 s and takes 0.25 s, and so ends together with the 0.5 s move.
        punch.Complete();
        punch.Scale(body, Vector3.Zero, LeaveSeconds).Delayed(LeaveSeconds).Eased(Ease.InQuad).Then(() =>
        {
            scenery.Effects.DisplayBurst(Burst.Fanfare, body.WorldPosition);
            body.Active = false;
        });
    }

    /// <summary>A quick stretch along a direction.</summary>
    public void MovementAnimation(Vector2 direction) =>
        punch.PunchScale(body, new Vector3(0.32f, -0.32f, 0) * (direction.IsSideways() ? 1 : -1), MoveTime / 2);

    protected override void OnCreate()
    {
        body = Node.AddChild("Tobbin", Stance, active: false);
        body.Add(figure);
        body.Add(new TobbinAnimator(figure));
        Node.AddChild("Input arrow", Scenery.CellCentre).Add(arrow);
        (turn, punch) = (NewTween(), NewTween());
        scenery.Skin.Digging.HoleRadius = DigRadius;
    }

    protected override void OnEnable() => Scheduler.EveryLateFrame(WhileActive, Animate);

    private void Animate()
    {
        if (isGone)
            return;

        scenery.Skin.Digging.HoleCentre = body.WorldPosition.AsVector2();
        var weighing = Clock.DeltaTime / WeighSeconds;
        // A frame of 0.03 s shifts the weight by 0.1, so a full change takes 0.3 s; the clamp
        // keeps it from 0 to 1.
        figure.Weight = Math.Clamp(figure.Weight + (isHeavy ? weighing : -weighing), 0, 1);
        idleTime += Clock.DeltaTime;
        if (idleTime >= IdleAfter)
            LookAt(Vector2.Zero);

        walkTimeLeft -= Clock.DeltaTime;
        if (walkTimeLeft > 0)
            UpdateMovementSprites();
        else
            (walkPhase, figure.Squash) = (0, 0);
    }

    private void UpdateMovementSprites()
    {
        walkPhase += SquashSpeed * Clock.DeltaTime;
        // The cosine's absolute value repeats every half circle, so at 14 radians a second the
        // squash swings between -0.5 and 1 about every 0.22 s.
        figure.Squash = float.Lerp(-0.5f, 1, Math.Abs(MathF.Cos(walkPhase)));
        pitch = PitchToCamera();
    }

    private float PitchToCamera()
    {
        var way = Vector3.Normalize(gameCamera.WorldPosition - body.WorldPosition);
        // Negative pitch looks up: a camera 12 degrees above the hero gives 4 - 12 = -8.
        return PitchOffset - float.RadiansToDegrees(MathF.Asin(way.Y));
    }

    /// <summary>Turns to a side, up or down; with no direction, to the viewer.</summary>
    private void LookAt(Vector2 direction)
    {
        // Animate calls this in every frame while the hero idles, and without the check each call
        // would start the turn over.
        if (direction == lookingAt)
            return;

        lookingAt = direction;
        // The side comes from lastXDirection, not from the argument, so callers update that first.
        // Straight up or down gives the front view, tilted by LookPitch.
        var yaw = direction.X == 0 ? FrontYaw : SidewaysYaw * lastXDirection;
        turn.Rotate(body, Angles.Euler(pitch + LookPitch * direction.Y, yaw, 0), TurnSeconds);
    }

    /// <summary>
    /// Nothing in the class clears isGone, so this is final for the view.
    /// </summary>
    private void Retire() => (isGone, figure.Squash, figure.Squint, arrow.Node.Active) = (true, 0, 0, false);
}
