/*
 * Draws the hero from separate models, posed afresh each frame from the clock and three properties
 * that the owner sets. CurrentPose takes the free pose, in which pushing outranks walking and
 * walking outranks idling, and adds the pull of gravity. Draw then builds two frames: the trunk,
 * which turns and leans and carries antenna, lamp and arms, and the figure, which the feet follow,
 * so that they stay level when the body tilts.
 */
using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Hero;

/// <summary>The hero's animated model. It looks along its node's z axis, so a yaw of 180 degrees turns it to the viewer.</summary>
public sealed class TobbinFigure(Skin skin) : Drawable
{
    public const int LookAround = 0;
    public const int Hop = 1;
    public const int Greet = 2;
    public const int IdleActionCount = 3;

    private const float ActionSeconds = 1.8f;
    private const float BlinkEvery = 3.7f;
    private const float BlinkSeconds = 0.16f;
    private const float StridesPerSecond = 2.86f;

    // How gravity shows: the antenna is pressed flat on the head, the hero sits lower, and iron shoes close over its feet.
    private const float AntennaDroop = -75;
    private const float Sag = 0.3f;

    private int action;
    /// <summary>
    /// Before the first PlayIdleAction this makes the progress infinite, which FreePose takes as an
    /// action that is over.
    /// </summary>
    private double actionStart = double.NegativeInfinity;

    /// <summary>The walking squash, from -0.5, stretched, to 1. At exactly 0 the hero stands still.</summary>
    public float Squash { get; set; }

    /// <summary>The pushing face, from 0 to 1.</summary>
    public float Squint { get; set; }

    /// <summary>How heavily gravity holds the hero, from 0, floating free, to 1.</summary>
    public float Weight { get; set; }

    /// <summary>Plays one of the idle actions from its start.</summary>
    public void PlayIdleAction(int number) => (action, actionStart) = (number, Clock.Time);

    public override void Draw(DrawList list, float opacity)
    {
        var pose = CurrentPose();
        // The models face down the z axis, so the half turn makes the hero look along the node's.
        // Lift comes first and thus moves trunk and feet alike.
        var figure = Matrix4x4.CreateTranslation(0, pose.Lift, 0) * Matrix4x4.CreateRotationY(MathF.PI) * Node.World;
        var trunk = Matrix4x4.CreateFromYawPitchRoll(Radians(pose.Turn), Radians(-pose.Lean), Radians(pose.Tilt)) * figure;
        // Below 1 only in the first 0.16 s of each 3.7 s. The sine then shuts the eyes and opens
        // them again, and Squint fades the blink out because it narrows the eyes itself.
        var blink = (float)(Clock.Time % BlinkEvery) / BlinkSeconds;
        // The order must match Poses in HeroModels.Body: blink, squash, squint.
        var weights = new Vector3(blink < 1 ? float.SinPi(blink) * (1 - Squint) : 0, pose.Squash, Squint);
        skin.Draw(list, HeroModels.Body, new MeshInstance(trunk, Color.White, BlendWeights: weights));

        Limb(HeroModels.Antenna, Matrix4x4.CreateRotationZ(Radians(pose.Antenna)), HeroModels.AntennaRoot);
        if (Weight > 0)
            Limb(HeroModels.GravityLamp, Matrix4x4.CreateScale(Weight), HeroModels.Chest);
        for (var side = -1; side <= 1; side += 2)
        {
            var raise = HeroModels.RestingArmDegrees + (side > 0 ? pose.RightArm : pose.LeftArm);
            // A positive angle swings a hanging arm forward. At stride 1 the right arm goes 40
            // degrees back and the left as far forward, against the feet.
            var swing = Matrix4x4.CreateRotationX(Radians(pose.Reach - 40 * side * pose.Stride));
            Limb(HeroModels.Arm, Matrix4x4.CreateRotationZ(Radians(side * raise)) * swing, HeroModels.Shoulder * new Vector3(side, 1, 1));

            // Only the foot that is ahead leaves the floor: at stride 1 the right one is 0.07 up
            // and 0.12 forward, the left 0.12 back and down.
            var step = new Vector3(0, 0.07f * Math.Max(0, side * pose.Stride), -0.12f * side * pose.Stride);
            var foot = Matrix4x4.CreateTranslation(HeroModels.Ankle * new Vector3(side, 1, 1) + step);
            skin.Draw(list, HeroModels.Foot, new MeshInstance(foot * figure, Color.White));
            // Scaled before it is moved to the ankle, so that the shoe grows around the foot.
            if (Weight > 0)
                skin.Draw(list, HeroModels.Weight, new MeshInstance(Matrix4x4.CreateScale(Weight) * foot * figure, Color.White));
        }

        Glows.Halo(list, Node.WorldPosition, 2.6f * Node.World.Y.Length(), Palette.Cream.WithAlpha(0.16f * opacity));

        void Limb(Model model, Matrix4x4 turn, Vector3 joint)
        {
            // The squash bends only the body's own mesh, so joints are moved by the same formula
            // to stay attached. At squash 1 the shoulder goes from 0.24, -0.2 to 0.264, -0.242.
            // Any translation already in turn is lost.
            turn.Translation = HeroModels.Squashed(joint, pose.Squash);
            skin.Draw(list, model, new MeshInstance(turn * trunk, Color.White));
        }
    }

    private static float Radians(float degrees) => float.DegreesToRadians(degrees);

    private float Wave(float perSecond) => (float)Math.Sin(Clock.Time * perSecond * Math.Tau);

    private Pose CurrentPose()
    {
        var pose = FreePose();
        // Capped because walking may already be near 1: 0.9 + 0.3 would press the body beyond its
        // full squash.
        return pose with { Squash = Math.Min(1, pose.Squash + Sag * Weight), Antenna = pose.Antenna + AntennaDroop * Weight };
    }

    private Pose FreePose()
    {
        var stride = Wave(StridesPerSecond);
        // The order of these tests is the ranking of the poses. An idle action hidden by pushing
        // or walking is not paused; its time runs on.
        if (Squint > 0)
            return new Pose { Lean = 10, Reach = 85, LeftArm = -25, RightArm = -25, Stride = stride / 2, Antenna = 8 * Wave(9) };
        if (Squash != 0)
            return new Pose { Squash = Squash, Stride = stride, Tilt = 4 * stride, Antenna = -18 * stride };

        var resting = new Pose { Squash = 0.12f * Wave(0.5f), Antenna = 5 * Wave(0.4f) };
        var progress = (float)((Clock.Time - actionStart) / ActionSeconds);
        if (progress >= 1)
            return resting;

        // Eases in and out over about 0.24 s at each end of the 1.8 s and holds 1 between.
        var strength = Math.Min(1, 2.5f * float.SinPi(progress));
        var hop = Math.Abs(float.SinPi(3 * progress));
        // The clamp holds the head at 40 degrees to one side, then to the other. Hopping goes from
        // squash 0.9 on the floor to -0.5 at the top, three times. Any number without an arm here
        // plays the greeting.
        return action switch
        {
            LookAround => resting with { Turn = 40 * Math.Clamp(2 * float.SinPi(2 * progress), -1, 1), Tilt = 5 * strength },
            Hop => resting with { Lift = 0.14f * hop, Squash = strength * (0.9f - 1.4f * hop), LeftArm = 60 * hop, RightArm = 60 * hop },
            _ => resting with { RightArm = strength * (75 + 25 * Wave(3)), Reach = 25 * strength, Tilt = 9 * strength },
        };
    }

    /// <summary>Lift is in cells, squash and stride run up to 1, and the rest are degrees.</summary>
    private readonly record struct Pose(
        float Squash, float Stride, float Lift, float Turn, float Lean, float Tilt,
        float Antenna, float Reach, float LeftArm, float RightArm);
}
