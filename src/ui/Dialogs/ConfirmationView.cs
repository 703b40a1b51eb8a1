/*
 * Builds the parts of the message dialog once, then refits them to each message. ShowButtons has
 * to come before ShowText, which reads the buttons that are active to work out the card's height
 * and where the parts go. ShowReturnHint has to come after ShowButtons, which replaces the hints.
 * ShowText may run again by itself, as a countdown does each second. What the buttons do is up to
 * ConfirmationWindow, which listens to their clicks.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;

namespace Marrowind.UI.Dialogs;

/// <summary>The layout of the message dialog: a badge, the message and up to two buttons, on a card as tall as they need.</summary>
internal sealed class ConfirmationView
{
    private const float Width = 660;
    private const float NarrowingStep = 20;
    private const float BadgeSize = 64;
    private const float BadgeIconSize = 36;
    private const float Gap = 26;
    /// <summary>
    /// From the middle to the centre of either button when there are two: 2 * 126 - 216 leaves 36
    /// between them.
    /// </summary>
    private const float ButtonOffset = 126;

    private static readonly Vector2 ButtonSize = new(216, 60);
    private static readonly Vector2 TextBox = new(Width - 2 * Theme.Margin, 330);

    private readonly Panel badge;
    private readonly IconImage symbol;
    private readonly IconImage spinner;
    private readonly Label message;

    public ConfirmationView(Kit kit, Scene home)
    {
        Frame = kit.Dialog(home, "Confirmation Window", new Vector2(Width), InterfaceOrder.MessageDialog);
        badge = kit.Plate(Frame.Content, Vector2.Zero, new Vector2(BadgeSize), Theme.Accent, BadgeSize);
        symbol = kit.Icon(badge.Node, null, Vector2.Zero, BadgeIconSize);
        spinner = kit.Icon(badge.Node, Icons.Spinner, Vector2.Zero, BadgeIconSize, Theme.Accent);
        spinner.Node.Add(new Spinner());
        message = kit.Text(Frame.Content, "", TextStyles.Message, Vector2.Zero);
        Confirm = kit.Button(Frame.Content, "OK", Icons.Check, Vector2.Zero, ButtonSize);
        Cancel = kit.Button(Frame.Content, "NO", Icons.Close, Vector2.Zero, ButtonSize);
    }

    public DialogFrame Frame { get; }

    public Button Confirm { get; }

    public Button Cancel { get; }

    public string Text => message.Text;

    /// <summary>
    /// With both buttons it asks, with confirm alone it tells, and without confirm it waits, with
    /// the spinner in place of the symbol.
    /// </summary>
    public void ShowButtons(bool confirm, bool cancel, bool destructive)
    {
        (Confirm.Node.Active, Cancel.Node.Active) = (confirm, cancel);
        Confirm.Face.Text = cancel ? "YES" : "OK";
        Confirm.Face.Style = destructive ? ButtonStyle.Danger : ButtonStyle.Primary;
        Cancel.Face.Text = confirm ? "NO" : "CANCEL";

        var tint = destructive ? Theme.Danger : Theme.Accent;
        (badge.Color, symbol.Color) = (tint.WithAlpha(0.13f), tint);
        // Destructive is tested before cancel, so a question that destroys something gets the
        // warning and not the question's icon.
        symbol.Icon = !confirm ? null : destructive ? Icons.Warning : cancel ? Icons.Help : Icons.Info;
        spinner.Node.Active = !confirm;

        if (confirm && cancel)
            Frame.Hints.Show(Hint.Move(), Hint.Confirm(), Hint.Return("Cancel"));
        else if (confirm || cancel)
            Frame.Hints.Show(Hint.Confirm("Close"));
        else
            Frame.Hints.Show();
    }

    /// <summary>Tells what going back does where the dialog has no button for it.</summary>
    public void ShowReturnHint(string text) => Frame.Hints.Show(Hint.Return(text));

    public void ShowText(string text)
    {
        message.Text = text;
        // Has to come before the height is read, as it settles the width at which the text wraps.
        BalanceLines();
        var (confirm, cancel) = (Confirm.Node.Active, Cancel.Node.Active);
        var textHeight = message.ContentSize.Y;
        var buttonRoom = confirm || cancel ? ButtonSize.Y + Theme.Margin : 0;
        // With a button this comes to three margins, the text and 64 + 26 + 60 = 150; without one,
        // to two margins, the text and 90.
        Frame.Size = new Vector2(Width, 2 * Theme.Margin + BadgeSize + Gap + textHeight + buttonRoom);

        var top = Frame.Size.Y / 2 - Theme.Margin;
        // The lower edge plus a margin is at -top, and the buttons stand on that line.
        var buttonY = -top + ButtonSize.Y / 2;
        var offset = confirm && cancel ? ButtonOffset : 0;
        badge.Node.Position = new Vector3(0, top - BadgeSize / 2, 0);
        message.Node.Position = new Vector3(0, top - BadgeSize - Gap - textHeight / 2, 0);
        Confirm.Node.Position = new Vector3(-offset, buttonY, 0);
        Cancel.Node.Position = new Vector3(offset, buttonY, 0);
    }

    /// <summary>Narrows the text as far as it goes without another line, so that no last word stands alone.</summary>
    private void BalanceLines()
    {
        var step = new Vector2(NarrowingStep, 0);
        // The text before may have left the label narrower, so each measurement starts from the
        // full box.
        message.Size = TextBox;
        var height = message.ContentSize.Y;
        // Stops at the first width that changes the height, or at half the box, which ends it for
        // a short text. The step added afterwards goes back to the width before that, so a text
        // that wraps anew at the first step keeps the full box.
        do
            message.Size -= step;
        while (message.ContentSize.Y == height && message.Size.X > TextBox.X / 2);
        message.Size += step;
    }
}
