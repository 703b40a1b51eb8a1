/*
 * Builds the widgets of the login dialog once, in its constructor, and hands them out through
 * get-only properties. It checks no input and reacts to no click itself: LoginWindow creates it,
 * listens to the fields and buttons, and shows or hides the frame.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Scenes;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Typing;

namespace Marrowind.Online.Dialogs;

/// <summary>The layout of the login dialog: two fields over two buttons, in one column.</summary>
internal sealed class LoginView
{
    private const float Width = 540;

    /// <summary>
    /// The margin is added on both sides, so the column inside keeps its full Width.
    /// </summary>
    private static readonly Vector2 Size = new(Width + 2 * Theme.Margin, 500);
    private static readonly Vector2 ButtonSize = new(320, 60);

    public LoginView(Kit kit, Scene home, string serviceName)
    {
        Frame = kit.Dialog(home, "Login Window", Size);
        var content = Frame.Content;
        Frame.AddTitle($"Log in to {serviceName}", Icons.Cloud);
        var purpose = "Your account holds the levels that you share.";
        kit.Text(content, purpose, TextStyles.Body.Left(), new Vector2(0, 136), new Vector2(Width, 0), Theme.TextMuted);

        Account = kit.InputField(content, "E-mail", new Vector2(0, 68), Width, ContentType.EmailAddress);
        Password = kit.InputField(content, "Password", new Vector2(0, -4), Width, ContentType.Password);
        Account.Next = Password;
        // The two buttons are 80 apart and 60 high, which leaves a gap of 20 between them.
        Confirm = kit.Button(content, "LOG IN", Icons.Check, new Vector2(0, -100), ButtonSize, ButtonStyle.Primary);
        Register = kit.Button(content, "CREATE AN ACCOUNT", Icons.Globe, new Vector2(0, -180), ButtonSize, ButtonStyle.Quiet);
        // Kept out of navigation here; LoginWindow ties going back to this button, so declining
        // needs no selection.
        Decline = Frame.AddCloseButton().WithoutNavigation();
        Frame.Hints.Show(Hint.Move(), Hint.Confirm(), Hint.Return("Close"));
    }

    public DialogFrame Frame { get; }

    public InputField Account { get; }

    public InputField Password { get; }

    public Button Confirm { get; }

    public Button Decline { get; }

    public Button Register { get; }
}
