using Marrowind.Data.Levels;
using Marrowind.Editor.Cursor;
using Marrowind.Editor.Levels;
using Marrowind.Editor.Palette;
using Marrowind.Editor.Views;
using Marrowind.Platform.Scenes;

namespace Marrowind.Editor;

/// <summary>Sets out the cursor, the palette and the buttons when a level is opened, and puts them away after it.</summary>
/// <param name="editor">Says when.</param>
/// <param name="canvas">The level.</param>
/// <param name="viewpoint">The view of it.</param>
/// <param name="palette">The blocks to draw with.</param>
/// <param name="info">The help that greets a newcomer.</param>
/// <param name="whileEditing">The nodes that are only there while a level is open.</param>
public sealed class Workbench(
    LevelEditor editor, LevelCanvas canvas, Viewpoint viewpoint, BlockPalette palette, InfoPanel info, params Node[] whileEditing)
    : Component
{
    private static readonly Vector2 FirstCell = new(4, 3);

    protected override void OnCreate()
    {
        Show(false);
        editor.EditingChanged.Listen(Life, Show);
    }

    private void Show(bool isEditing)
    {
        foreach (var node in whileEditing)
            node.Active = isEditing;
        if (!isEditing)
            return;

        viewpoint.JumpTo(canvas.StartLocation ?? FirstCell);
        palette.SetDraw(BlockType.Player, 0);
        info.DisplayOnce();
    }
}
