using Marrowind.UI.Dialogs;
using Marrowind.UI.Typing;

namespace Marrowind.Editor.Menus;

/// <summary>The shared dialogs, as both of the editor's menus use them.</summary>
public sealed class MenuDialogs(ItemSelectWindow list, SetNameWindow setName, ConfirmationWindow confirmation)
{
    public const int MaxNameLength = 16;

    private const int MinNameLength = 3;

    public ItemSelectWindow List => list;

    /// <summary>Asks for a name, and hands it on without the spaces around it.</summary>
    public void AskName(string title, string initial, bool clearOnPress, Action exit, Action<string> accept) => setName.Display(
        new SetNameWindow.Configuration(title, initial, AllowExit: true, MinNameLength, MaxNameLength, clearOnPress, ContentType.Name),
        exit,
        name => accept(name.Trim()));

    public void AskToRemove(string name, Action remove) =>
        confirmation.Ask($"Are you sure you want to remove {name}?", remove, destructive: true);

    /// <summary>Tells the player of a refusal, if there is one.</summary>
    public void Report(string? refusal)
    {
        if (refusal is not null)
            confirmation.Display(refusal);
    }
}
