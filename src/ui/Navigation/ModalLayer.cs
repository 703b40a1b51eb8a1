using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Navigation;

/// <summary>While it is the topmost that is active, only what lies under its node takes input. Add it before the controls.</summary>
public sealed class ModalLayer(ButtonInputManager navigation) : Component
{
    /// <summary>The layer that a node belongs to, if any.</summary>
    public static ModalLayer? Around(Node? node) => node is null ? null : node.Get<ModalLayer>() ?? Around(node.Parent);

    protected override void OnEnable() => navigation.Open(this);

    protected override void OnDisable() => navigation.Close(this);
}
