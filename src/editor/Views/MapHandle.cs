using Marrowind.Editor.Cursor;
using Marrowind.UI.Controls;

namespace Marrowind.Editor.Views;

/// <summary>Lets a pointer on the map move the view: the mouse has no other way across the field.</summary>
public sealed class MapHandle(ControlContext context, Viewpoint viewpoint) : Control(context, OverviewMap.Size)
{
    protected override void OnPointerDown(Vector2 point) => OnPointerDrag(point);

    protected override void OnPointerDrag(Vector2 point) => viewpoint.LookAt(Vector2.Truncate((point + Size / 2) / OverviewMap.CellSize));
}
