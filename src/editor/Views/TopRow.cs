using Marrowind.Data.Levels;
using Marrowind.Editor.Cursor;
using Marrowind.Game.Controls;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;

namespace Marrowind.Editor.Views;

/// <summary>
/// Brings the buttons along the top within reach of the keys and a controller, which otherwise steer the cursor: a push up from the
/// level's top row moves the selection onto them, as if the cursor went on upwards. A push down, Return, a press of one of them or
/// a touch hands the input back to the cursor.
/// </summary>
public sealed class TopRow(ButtonInputManager navigation, InputState input, EditorCursor cursor, PlayerInput steering, EditorHud hud)
    : Component
{
    private const int TopCellRow = LevelGrid.Height - 1;

    private ModalLayer layer = null!;
    private Button chosen = null!;

    /// <summary>Whether the selection is among the buttons.</summary>
    public bool IsOpen { get; private set; }

    protected override void OnCreate()
    {
        // While the buttons have the selection, nothing else on the screen takes the keys; that leaves the cursor still.
        layer = hud.Root.Add(new ModalLayer(navigation) { Enabled = false });
        hud.RowFocus.Add(new ButtonInputEvent(navigation, Close));
        chosen = hud.Test;
        foreach (var button in hud.TopButtons)
            button.OnClick(() => Leave(button));
        navigation.OnInputFocusChanged.Listen(Life, kind =>
        {
            if (kind == ActiveInputType.TouchOrMouse)
                Close();
        });
    }

    protected override void OnEnable() => Scheduler.EveryFrame(WhileActive, () =>
    {
        if (!IsOpen && steering.Enabled && input.Actions.WasPressed(InputAction.MoveUp) && IsOnTopCellRow())
            Open();
        else if (IsOpen && input.Actions.WasPressed(InputAction.MoveDown))
            Close();
    });

    protected override void OnDisable() => Close();

    private bool IsOnTopCellRow() => !cursor.IsMoving && (int)cursor.Pos.Y == TopCellRow;

    private void Open()
    {
        IsOpen = true;
        layer.Enabled = true;
        hud.RowFocus.Active = true;
        foreach (var button in hud.TopButtons)
            button.AffectedByButtonInput = true;
        chosen.TakeSelection();
    }

    /// <summary>Keeps the button that was last used, to start from it the next time.</summary>
    private void Leave(Button button)
    {
        if (!IsOpen)
            return;

        chosen = button;
        Close();
    }

    private void Close()
    {
        if (!IsOpen)
            return;

        IsOpen = false;
        foreach (var button in hud.TopButtons)
        {
            if (button.Focus is { } focus && focus == navigation.Selection)
                chosen = button;
            button.AffectedByButtonInput = false;
        }

        hud.RowFocus.Active = false;
        layer.Enabled = false;
    }
}
