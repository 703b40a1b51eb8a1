using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;

namespace Marrowind.UI.Navigation;

// Dialogs stack, and each hands the selection back to what it covered.
public sealed partial class ButtonInputManager
{
    private readonly List<ModalLayer> modals = [];
    private readonly List<IInputFocus> shelved = [];

    /// <summary>Whether a dialog or a list has all the input.</summary>
    public bool IsModalOpen => modals.Count > 0;

    /// <summary>Whether a node may take input: it is in the topmost dialog, or there is none.</summary>
    public bool Admits(Node node) => !IsModalOpen || ModalLayer.Around(node) == modals[^1];

    /// <summary>Takes this frame's press of an action for something on a node, unless a dialog or a text field has the input.</summary>
    public bool TakePress(Node node, InputAction action) => !IsPaused && Admits(node) && input.Actions.TakePress(action);

    internal void Open(ModalLayer modal)
    {
        modals.Insert(modals.FindLastIndex(other => other.Node.Root.Order <= modal.Node.Root.Order) + 1, modal);
        if (Selection is not { } covered || Admits(covered.Node))
            return;

        Shelve(covered);
        ClearSelection();
    }

    internal void Close(ModalLayer modal)
    {
        modals.Remove(modal);
        var uncovered = shelved.FindLast(CanReach);
        shelved.RemoveAll(CanReach);
        if (uncovered is not null)
            Select(uncovered);
    }

    private void Shelve(IInputFocus target)
    {
        shelved.Remove(target);
        shelved.Add(target);
    }
}
