using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Platform.Tweens;

public sealed partial class Tween
{
    private Animation animation;
    private object? target;
    private Vector3 from;
    private Vector3 to;
    private Quaternion fromRotation;
    private Quaternion toRotation;
    private Oscillation oscillation;

    private enum Animation
    {
        None,
        Move,
        Scale,
        Rotate,
        Spin,
        FadeNode,
        FadeGraphic,
        Value,
        PunchScale,
        ShakePosition,
        ShakeRotation,
    }

    /// <summary>Moves the node to a local position.</summary>
    public Tween Move(Node node, Vector3 position, float seconds)
    {
        (from, to) = (node.Position, position);
        return Begin(Animation.Move, node, seconds);
    }

    public Tween Scale(Node node, Vector3 scale, float seconds)
    {
        (from, to) = (node.Scale, scale);
        return Begin(Animation.Scale, node, seconds);
    }

    /// <summary>Turns the node to a local rotation, the shorter way.</summary>
    public Tween Rotate(Node node, Quaternion rotation, float seconds)
    {
        (fromRotation, toRotation) = (node.Rotation, rotation);
        return Begin(Animation.Rotate, node, seconds);
    }

    /// <summary>Turns the node by angles about its parent's axes, which may be a full turn or more.</summary>
    public Tween Spin(Node node, Vector3 degrees, float seconds)
    {
        (fromRotation, to) = (node.Rotation, degrees);
        return Begin(Animation.Spin, node, seconds);
    }

    /// <summary>Fades the node and all below it.</summary>
    public Tween Fade(Node node, float opacity, float seconds)
    {
        (from, to) = (new Vector3(node.Opacity), new Vector3(opacity));
        return Begin(Animation.FadeNode, node, seconds);
    }

    /// <summary>Fades the alpha of the graphic's own colour.</summary>
    public Tween Fade(Graphic graphic, float alpha, float seconds)
    {
        (from, to) = (new Vector3(graphic.Color.A), new Vector3(alpha));
        return Begin(Animation.FadeGraphic, graphic, seconds);
    }

    /// <summary>Animates any number: a material value, a blend shape, a counter.</summary>
    public Tween Value(float start, float end, float seconds, Action<float> apply)
    {
        (from, to) = (new Vector3(start), new Vector3(end));
        return Begin(Animation.Value, apply, seconds);
    }

    /// <summary>Kicks the scale by an amount and lets it spring back. A punch still playing on this tween is completed first.</summary>
    /// <param name="node">What is punched.</param>
    /// <param name="amount">What the first kick adds to the scale.</param>
    /// <param name="seconds">Until it is at rest again.</param>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">How far, from 0 to 1, it swings to the other side.</param>
    public Tween PunchScale(Node node, Vector3 amount, float seconds, int vibrato = 10, float elasticity = 1)
    {
        Complete();
        (from, to, oscillation) = (node.Scale, amount, new Oscillation(seconds, vibrato, elasticity));
        return Begin(Animation.PunchScale, node, seconds, Ease.Linear);
    }

    /// <summary>Shakes the node about where it is, fading out. A shake still playing on this tween is completed first.</summary>
    public Tween ShakePosition(Node node, Vector3 strength, float seconds, int vibrato = 10, float randomness = 90)
    {
        Complete();
        (from, to, oscillation) = (node.Position, strength, new Oscillation(seconds, vibrato, randomness));
        return Begin(Animation.ShakePosition, node, seconds, Ease.Linear);
    }

    /// <inheritdoc cref="ShakePosition"/>
    public Tween ShakeRotation(Node node, Vector3 degrees, float seconds, int vibrato = 10, float randomness = 90)
    {
        Complete();
        (fromRotation, to, oscillation) = (node.Rotation, degrees, new Oscillation(seconds, vibrato, randomness));
        return Begin(Animation.ShakeRotation, node, seconds, Ease.Linear);
    }

    private void Show(float progress)
    {
        var value = Vector3.Lerp(from, to, progress);
        switch (animation, target)
        {
            case (Animation.Move, Node node):
                node.Position = value;
                break;
            case (Animation.Scale, Node node):
                node.Scale = value;
                break;
            case (Animation.Rotate, Node node):
                node.Rotation = Quaternion.Slerp(fromRotation, toRotation, progress);
                break;
            case (Animation.Spin, Node node):
                node.Rotation = Quaternion.Normalize(Angles.Euler(to * progress) * fromRotation);
                break;
            case (Animation.FadeNode, Node node):
                node.Opacity = value.X;
                break;
            case (Animation.FadeGraphic, Graphic graphic):
                graphic.Color = graphic.Color.WithAlpha(value.X);
                break;
            case (Animation.Value, Action<float> apply):
                apply(value.X);
                break;
            case (Animation.PunchScale, Node node):
                node.Scale = from + to * oscillation.Punch(progress);
                break;
            case (Animation.ShakePosition, Node node):
                node.Position = from + to * oscillation.Shake(progress);
                break;
            case (Animation.ShakeRotation, Node node):
                node.Rotation = Angles.Euler(to * oscillation.Shake(progress)) * fromRotation;
                break;
        }
    }
}
