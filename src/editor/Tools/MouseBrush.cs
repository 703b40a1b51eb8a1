using Marrowind.Editor.Cursor;
using Marrowind.Editor.Palette;
using Marrowind.Game.Grid;
using Marrowind.Platform.Input;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;

namespace Marrowind.Editor.Tools;

/// <summary>
/// The mouse on the field: the cursor follows it, a click acts on the cell clicked, a drag paints and the wheel changes the block.
/// </summary>
public sealed class MouseBrush(
    InputState input, PointerRouter router, Viewpoint viewpoint, EditorCursor cursor, EditingTools tools, BlockPalette palette)
{
    private readonly Pointers pointers = input.Pointers;
    private Vector2? strokeEnd;
    private float wheel;

    public Signal ToolChanged { get; } = new();

    /// <summary>The mouse can't be on a button and on a cell at once, so the buttons for filling and picking arm the next click.</summary>
    public MouseTool Tool
    {
        get;
        private set
        {
            field = value;
            ToolChanged.Raise();
        }
    }

    /// <summary>Arms the next click with a tool, or disarms it if it has that one already.</summary>
    public void Toggle(MouseTool tool) => Tool = tool == Tool ? MouseTool.Place : tool;

    /// <summary>Ends a stroke and disarms the next click.</summary>
    public void Reset() => (strokeEnd, Tool) = (null, MouseTool.Place);

    public void Update()
    {
        TurnWheel();

        // While keys steer the cursor, a nudged mouse must not snatch it away.
        if (pointers.MouseMoved && input.Actions.Move == Vector2.Zero && CellAt(pointers.MousePosition) is { } hovered)
            cursor.WarpTo(hovered);

        foreach (var touch in pointers.Touches)
        {
            if (touch.IsMouse && !router.Owns(touch))
                Follow(touch);
        }
    }

    private Vector2? CellAt(Vector2 pixel) =>
        !router.IsOverInterface(pixel) && viewpoint.CellAt(pixel) is var cell && BlockManager.IsWithinBounds(cell) ? cell : null;

    // A touchpad turns the wheel by fractions of a notch.
    private void TurnWheel()
    {
        for (wheel += pointers.Wheel; wheel >= 1; wheel--)
            palette.SwitchSelectionLeft();
        for (; wheel <= -1; wheel++)
            palette.SwitchSelectionRight();
    }

    private void Follow(in Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            Press(touch.Position);
        else if (strokeEnd is { } from && touch.Delta != Vector2.Zero)
            Drag(from, viewpoint.CellAt(touch.Position));

        if (touch.IsOver)
            strokeEnd = null;
    }

    private void Press(Vector2 pixel)
    {
        var tool = Tool;
        Reset();
        if (CellAt(pixel) is not { } cell)
            return;

        cursor.WarpTo(cell);
        switch (tool)
        {
            case MouseTool.Fill:
                tools.Fill();
                break;
            case MouseTool.Pick:
                tools.PickBlock();
                break;
            default:
                tools.PlaceTile(isFreshPress: true);
                strokeEnd = cell;
                break;
        }
    }

    // Every cell on the way, so that a quick stroke leaves no gaps; but none that the player can't see.
    private void Drag(Vector2 from, Vector2 to)
    {
        strokeEnd = to;
        var steps = Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
        for (var step = 1; step <= steps; step++)
        {
            var cell = Vector2.Round(Vector2.Lerp(from, to, step / steps));
            if (CellAt(viewpoint.PixelOf(cell)) is null)
                continue;

            cursor.WarpTo(cell);
            tools.PlaceTile(isFreshPress: false);
        }
    }
}
