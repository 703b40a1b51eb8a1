namespace Marrowind.UI.Controls;

/// <summary>Keeps pointers from whatever lies under a panel.</summary>
public sealed class Blocker(ControlContext context, Vector2 size) : Control(context, size);
