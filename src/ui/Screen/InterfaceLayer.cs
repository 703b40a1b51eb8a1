using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Screen;

/// <summary>The layer of all menus, dialogs and HUDs. Its space is in design units, with the origin at the centre and y up.</summary>
public static class InterfaceLayer
{
    public const string Name = "Interface";

    /// <summary>Design units to one unit of the world, which is one cell of a level.</summary>
    public const float UnitsPerWorldUnit = 72;

    /// <summary>What is always in view. At another aspect the view grows along its longer side.</summary>
    public static Vector2 DesignSize => new(1280, 720);

    /// <summary>Adds a root node that is drawn on this layer.</summary>
    public static Node AddInterface(this Scene scene, string name, InterfaceOrder order = InterfaceOrder.Screen, bool active = true) =>
        scene.Add(name, Name, (int)order, active);
}
