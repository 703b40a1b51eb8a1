using Marrowind.Platform.Scenes;

namespace Marrowind.Frontend.Presentation;

/// <summary>Makes its node tremble a little, on and on.</summary>
public sealed class RotateObject : Component
{
    private const float Seconds = 1;
    private const float Degrees = 1;
    private const int Loops = 5000;

    protected override void OnStart() => NewTween().ShakeRotation(Node, new Vector3(Degrees), Seconds).Looped(Loops, backAndForth: true);
}
