/*
 * Runs the login dialog and hands what was typed to one callback. Display stores the callback and
 * starts typing in the first field; listeners then copy each change into two strings, which decide
 * whether the confirm button can be used. Confirming and declining both end in Answer, which
 * closes the dialog, forgets the input and calls back once. Opening the registration page leaves
 * the dialog and its callback as they are.
 */
using Marrowind.Online.Cloud;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Scenes;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Typing;

namespace Marrowind.Online.Dialogs;

/// <summary>Asks for the cloud account's e-mail address and password, and keeps neither once it has gone.</summary>
public sealed class LoginWindow
{
    private readonly LoginView view;
    private readonly IBrowser browser;
    private readonly Uri registrationPage;
    private Action<(string Account, string Password)?>? cachedConfirmAction;
    private string account = "";
    private string password = "";

    public LoginWindow(Kit kit, Scene home, CloudSettings cloud, IBrowser browser)
    {
        (view, this.browser, registrationPage) = (new LoginView(kit, home, cloud.ServiceName), browser, cloud.RegistrationPage);
        view.Account.ValueChanged.Listen(home.Life, SetAccount);
        view.Password.ValueChanged.Listen(home.Life, SetPassword);
        view.Account.Submitted.Listen(home.Life, _ => TypeIn(view.Password));
        view.Password.Submitted.Listen(home.Life, _ => view.Confirm.Click());
        view.Confirm.OnClick(OnConfirm);
        view.Decline.OnReturn().OnClick(OnDecline);
        view.Register.OnClick(OpenAccountSite);
        // No change has been heard yet, so the button has to be put into its disabled state by
        // hand.
        ValidateConfirmButton();
    }

    public bool IsDisplaying => view.Frame.IsShown;

    /// <summary>Shows it, ready to type in. The callback replaces any earlier one, and gets null when the player declines.</summary>
    public void Display(Action<(string Account, string Password)?> onConfirm)
    {
        cachedConfirmAction = onConfirm;
        view.Frame.Show();
        TypeIn(view.Account);
    }

    /// <summary>Closes it without an answer.</summary>
    public void Hide()
    {
        view.Frame.Hide();
        // Clearing the fields this way raises no change, so the strings and the button are reset
        // separately below.
        view.Account.SetTextWithoutNotify("");
        view.Password.SetTextWithoutNotify("");
        (account, password) = ("", "");
        ValidateConfirmButton();
    }

    private static void TypeIn(InputField field)
    {
        field.TakeSelection();
        field.BeginEdit();
    }

    private void SetAccount(string text)
    {
        account = text;
        ValidateConfirmButton();
    }

    private void SetPassword(string text)
    {
        password = text;
        ValidateConfirmButton();
    }

    /// <summary>
    /// Only emptiness is tested: an address of one letter with a password of one letter is enough.
    /// </summary>
    private void ValidateConfirmButton() => view.Confirm.Interactable = account.Length > 0 && password.Length > 0;

    private void OnConfirm() => Answer((account, password));

    private void OnDecline() => Answer(null);

    private void OpenAccountSite() => browser.Open(registrationPage);

    /// <summary>
    /// The callback is taken out before anything else and called last, after Hide. It may therefore
    /// call Display again: neither the new callback nor the reopened dialog is undone. The answer
    /// was built before Hide empties the strings, so it keeps its text.
    /// </summary>
    private void Answer((string, string)? answer)
    {
        (var callback, cachedConfirmAction) = (cachedConfirmAction, null);
        Hide();
        callback?.Invoke(answer);
    }
}
