/*
 * Lays out the text dialog once: a field, a line under it for the length rule and the counter, and
 * an accept button. SetNameWindow handles the input and sets the title, field and close button for
 * each use. It calls ShowLength on opening and whenever the text changes.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Typing;

namespace Marrowind.UI.Dialogs;

/// <summary>The layout of the text dialog.</summary>
internal sealed class SetNameView
{
    private const float FieldWidth = 680;

    private static readonly Vector2 Size = new(FieldWidth + 2 * Theme.Margin, 320);

    private readonly Label rule;
    private readonly Label counter;

    public SetNameView(Kit kit, Scene home)
    {
        Frame = kit.Dialog(home, "Set Name Window", Size);
        Title = Frame.AddTitle("", Icons.Pencil);
        Field = kit.InputField(Frame.Content, "", new Vector2(0, 28), FieldWidth);
        rule = kit.Text(Frame.Content, "", TextStyles.Caption.Left(), new Vector2(4 - FieldWidth / 2, -24), color: Theme.TextMuted);
        counter = kit.Text(Frame.Content, "", TextStyles.Caption.Right(), new Vector2(FieldWidth / 2 - 4, -24), color: Theme.TextMuted);
        Accept = kit.Button(Frame.Content, "ACCEPT", Icons.Check, new Vector2(0, -92), new Vector2(240, 60), ButtonStyle.Primary);
        Close = Frame.AddCloseButton();
        Frame.Hints.Show(Hint.Move(), Hint.Confirm(), Hint.Return("Close"));
    }

    public DialogFrame Frame { get; }

    public Label Title { get; }

    public InputField Field { get; }

    public Button Accept { get; }

    public Button Close { get; }

    /// <summary>
    /// The rule shows under the same condition that disables Accept in SetNameWindow.UpdateInput,
    /// so the two must change together. With least 3 and most 20, two characters give "At least 3
    /// characters" and "2/20"; the third clears the rule. A most of 0 hides the counter.
    /// </summary>
    public void ShowLength(int length, int least, int most)
    {
        rule.Text = length < least ? $"At least {least} characters" : "";
        counter.Text = most > 0 ? $"{length}/{most}" : "";
    }
}
