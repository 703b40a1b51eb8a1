using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Screen;

/// <summary>Keeps its node at an edge or a corner of the screen. The parent must rest at the centre; it may slide in and out.</summary>
public sealed class Anchor(ScreenManager screen, AnchorPosition anchor = AnchorPosition.Top) : Component
{
    private Vector3 lastSetPosition;

    /// <inheritdoc cref="ScreenManager.EdgePosition"/>
    public bool ToEdge { get; init; }

    protected override void OnCreate()
    {
        Place();
        screen.OnScreenDimensionsUpdate.Listen(Life, Place);
    }

    private void Place()
    {
        var offset = lastSetPosition == Vector3.Zero ? Vector3.Zero : Node.Position - lastSetPosition;
        lastSetPosition = new Vector3(ToEdge ? screen.EdgePosition(anchor) : screen.ScreenPosition(anchor), 0);
        Node.Position = (lastSetPosition + offset) with { Z = Node.Position.Z };
    }
}
