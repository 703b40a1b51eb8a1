/*
 * Names the points of the view that ScreenManager turns into coordinates.
 */
namespace Marrowind.UI.Screen;

public enum AnchorPosition
{
    Bottom,
    Top,
    TopLeft,
    BottomRight,
    TopRight,
    BottomLeft,
    Left,
    Right,
    Middle,
}
