using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Interface;

// Devices and their buttons. A controller's four buttons are shown by place, since what is printed on them differs from make to make.
public static partial class Icons
{
    public static readonly Icon Keyboard = new(
        "keyboard", "M2.5 6h19v12h-19zM8 14.5h8", Dot(7, 10, 1.1f) + Dot(12, 10, 1.1f) + Dot(17, 10, 1.1f));

    public static readonly Icon Controller = new(
        "controller",
        "M7.5 6h9q3.5 0 4.3 4l1 6a2.5 2.5 0 0 1-4.5 1.8L15.5 15.5h-7l-1.8 2.3A2.5 2.5 0 0 1 2.2 16l1-6q.8-4 4.3-4z",
        Dot(8, 10.7f, 1.6f) + Dot(16, 10.7f, 1.6f));

    public static readonly Icon Touch = new("touch", Circle(12, 12, 9), Dot(12, 12, 4.5f));
    public static readonly Icon Mouse = new("mouse", "M6 9a6 6 0 0 1 12 0v6a6 6 0 0 1-12 0zM12 7v3.5");
    public static readonly Icon DirectionPad = new("direction pad", "M9 3h6v6h6v6h-6v6H9v-6H3V9h6z");

    public static readonly Icon Arrows = new(
        "arrows", fill: "M12 1.5l4.2 5.5H7.8zM12 22.5L7.8 17h8.4zM1.5 12L7 7.8v8.4zM22.5 12L17 16.2V7.8z");

    public static readonly Icon ButtonSouth = FaceButton("south button", 12, 18.5f);
    public static readonly Icon ButtonEast = FaceButton("east button", 18.5f, 12);
    public static readonly Icon ButtonWest = FaceButton("west button", 5.5f, 12);
    public static readonly Icon ButtonNorth = FaceButton("north button", 12, 5.5f);

    // Lines without a length are drawn as dots.
    private static Icon FaceButton(string name, float x, float y) => new(name, "M12 19v.1M19 12h.1M5 12h.1M12 5v.1", Dot(x, y, 4.8f), 3.4f);
}
