/*
 * Turns one frame's input into edits of the focused field's text. ReadInput first checks that the
 * field may keep the focus, then runs each keystroke through MoveCaret, Edit, AnnounceChange and
 * Leave, so listeners hear of a change before that key can end the edit. The controller comes
 * last, if the field is still being edited, and reuses Edit by passing it keystrokes of its own
 * making.
 */
using Marrowind.Platform.Input;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Typing;

// What keys and a controller's buttons do while the field has the focus.
public sealed partial class InputField
{
    private readonly HoldRepeater repeater = new();

    private void ReadInput()
    {
        if (!Interactable || !Context.Navigation.Admits(Node) || (typing.Input.Pointers.AnyBegan && !IsHeld))
        {
            EndEdit();
            return;
        }

        foreach (var stroke in typing.Input.Keyboard.Keystrokes)
        {
            // An earlier stroke, such as Enter, or a listener to ValueChanged may have ended the
            // edit; the strokes left are then dropped.
            if (!IsEditing)
                return;

            var before = Text;
            MoveCaret(stroke);
            Edit(stroke);
            AnnounceChange(before);
            Leave(stroke.Key);
        }

        if (IsEditing)
            ReadController(typing.Input.Actions);
    }

    private void MoveCaret(in Keystroke stroke)
    {
        if (stroke.Key is Key.Left or Key.Right)
            Editor.Step(stroke.Key == Key.Left ? -1 : 1, byWord: stroke.Shortcut, extend: stroke.Shift);
        else if (stroke.Key is Key.Home or Key.End)
            Editor.MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, extend: stroke.Shift);
        else if (stroke is { Key: Key.A, Shortcut: true })
            Editor.SelectAll();
    }

    private void Edit(in Keystroke stroke)
    {
        // Copying comes before the read-only check, so it works in a read-only field too. In a
        // password, the cut shortcut copies nothing but still erases the selection below.
        if (stroke is { Key: Key.C or Key.X, Shortcut: true } && Editor.HasSelection && ContentType != ContentType.Password)
            typing.Clipboard.Text = Editor.SelectedText;
        if (IsReadOnly)
            return;

        if (stroke.Key == Key.None)
            Editor.Insert(stroke.Text);
        else if (stroke is { Key: Key.V, Shortcut: true })
            Editor.Insert(typing.Clipboard.Text);
        else if (stroke.Key is Key.Backspace or Key.Delete)
            Editor.Erase(stroke.Key == Key.Backspace ? -1 : 1, byWord: stroke.Shortcut);
        else if (stroke is { Key: Key.X, Shortcut: true } && Editor.HasSelection)
            Editor.Erase(1, byWord: false);
    }

    private void Leave(Key key)
    {
        // Not on a repeat: the Enter that began the edit may still be down.
        if (!typing.Input.Keyboard.WasPressed(key))
            return;

        if (key == Key.Enter)
        {
            Submit();
        }
        else if (key == Key.Tab && Next is not null)
        {
            // There is no EndEdit here: when the next field begins its edit, typing.Give ends this
            // one's.
            Next.TakeSelection();
            Next.BeginEdit();
        }
        else if (key is Key.Escape or Key.Tab or Key.Up or Key.Down)
        {
            TakeSelection();
            EndEdit();
        }
    }

    // Keys trigger no action now, so these all come from a controller.
    private void ReadController(ActionMap actions)
    {
        var before = Text;
        if (repeater.Advance(actions.Move, Clock.RealDeltaTime) && !IsReadOnly)
            LetterWheel.Steer(Editor, actions.Move);
        if (actions.TakePress(InputAction.Fill))
            Edit(new Keystroke(Key.Backspace, "", Shift: false, Shortcut: false));
        // One button serves both cases: it copies the selection from a read-only field and pastes
        // into any other.
        if (actions.TakePress(InputAction.Pick))
            Edit(new Keystroke(IsReadOnly ? Key.C : Key.V, "", Shift: false, Shortcut: true));
        AnnounceChange(before);

        if (actions.TakePress(InputAction.Confirm))
            Submit();
        else if (actions.TakePress(InputAction.Return))
            EndEdit();
    }

    private void AnnounceChange(string before)
    {
        if (Text != before)
            ValueChanged.Raise(Text);
    }

    private void Submit()
    {
        TakeSelection();
        // The focus is given up before Submitted is raised, so a listener can begin a new edit,
        // here or in another field, without this method ending it afterwards.
        EndEdit();
        Submitted.Raise(Text);
    }
}
