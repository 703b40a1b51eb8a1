using Marrowind.Platform.Scenes;

namespace Marrowind.Frontend.Presentation;

/// <summary>Makes its node swell and shrink, on and on.</summary>
public sealed class BounceObject : Component
{
    private const int Loops = 5000;

    /// <summary>The scale that it swells to.</summary>
    public float Intensity { get; init; } = 1.5f;

    /// <summary>The seconds of one way.</summary>
    public float Duration { get; init; } = 0.5f;

    protected override void OnStart() => NewTween().Scale(Node, new Vector3(Intensity), Duration).Looped(Loops, backAndForth: true);
}
