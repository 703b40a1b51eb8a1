/*
 * Shows a share code after putting it on the clipboard. The constructor builds the dialog once,
 * and each Display replaces the code and the text above it before the frame shows. The OK button,
 * which going back also triggers, closes it through Deactivate.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Typing;

namespace Marrowind.Online.Dialogs;

/// <summary>Hands the player a share code: on the clipboard, and in a field that it can be copied from again.</summary>
public sealed class UploadCompleteWindow
{
    private const float Width = 620;

    private readonly IClipboard clipboard;
    private readonly DialogFrame frame;
    private readonly Label description;
    private readonly InputField inputField;

    public UploadCompleteWindow(Kit kit, Scene home, IClipboard clipboard)
    {
        this.clipboard = clipboard;
        frame = kit.Dialog(home, "Upload Complete Window", new Vector2(Width + 2 * Theme.Margin, 390));
        frame.AddTitle("Share code", Icons.Link);
        description = kit.Text(frame.Content, "", TextStyles.Body.Left(), new Vector2(0, 66), new Vector2(Width, 66));
        inputField = kit.InputField(frame.Content, "", new Vector2(0, -22), Width);
        // Players can select and copy the code but not alter it, so the field keeps matching what
        // was shared.
        inputField.IsReadOnly = true;
        kit.Button(frame.Content, "OK", Icons.Check, new Vector2(0, -124), new Vector2(216, 60), ButtonStyle.Primary)
            .SelectedFirst().OnReturn().OnClick(Deactivate);
        frame.Hints.Show(Hint.Confirm("Close"));
    }

    public bool IsDisplaying => frame.IsShown;

    public void Display(string code, string titleText)
    {
        // Overwrites whatever the clipboard held, each time the window is shown. Hiding the window
        // doesn't take the code back off it.
        clipboard.Text = code;
        inputField.SetTextWithoutNotify(code);
        description.Text = titleText;
        frame.Show();
    }

    public void Deactivate() => frame.Hide();
}
