using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Typing;

namespace Marrowind.UI.Dialogs;

/// <summary>The dialog that asks for one line of text. It opens ready to type in.</summary>
public sealed class SetNameWindow
{
    private readonly SetNameView view;
    private Configuration config;
    private Action? exitAction;
    private Action<string>? acceptAction;

    public SetNameWindow(Kit kit, Scene home)
    {
        view = new SetNameView(kit, home);
        view.Close.OnReturn().OnClick(Exit);
        view.Accept.OnClick(Accept);
        view.Field.ValueChanged.Listen(home.Life, _ => UpdateInput());
        view.Field.Submitted.Listen(home.Life, _ => Submit());
    }

    public bool IsDisplaying => view.Frame.IsShown;

    /// <summary>Shows the dialog. Its callbacks replace the last ones, and run once it has gone.</summary>
    public void Display(Configuration config, Action? exitAction, Action<string>? acceptAction)
    {
        (this.config, this.exitAction, this.acceptAction) = (config, exitAction, acceptAction);
        view.Title.Text = config.Title;
        view.Close.Node.Active = config.AllowExit;
        (view.Field.ContentType, view.Field.CharacterLimit) = (config.ContentType, config.MaxCharCount);

        // The field has the focus from the start, so a text that the first focus clears is only ever seen as its placeholder.
        view.Field.Placeholder = config.ClearOnPress ? config.ItemName : "";
        view.Field.SetTextWithoutNotify(config.ClearOnPress ? "" : config.ItemName);
        UpdateInput();
        view.Frame.Show();
        view.Field.TakeSelection();
        view.Field.BeginEdit();
    }

    /// <summary>Lets the text be accepted exactly when it is long enough.</summary>
    public void UpdateInput()
    {
        view.Accept.Interactable = view.Field.Text.Length >= config.MinCharCount;
        view.ShowLength(view.Field.Text.Length, config.MinCharCount, config.MaxCharCount);
    }

    private void Submit()
    {
        if (view.Accept.Interactable)
            view.Accept.Click();
        else
            view.Field.BeginEdit();
    }

    private void Exit()
    {
        view.Frame.Hide();
        exitAction?.Invoke();
    }

    private void Accept()
    {
        view.Frame.Hide();
        acceptAction?.Invoke(view.Field.Text);
    }

    /// <summary>One use of the dialog.</summary>
    /// <param name="Title">Its heading.</param>
    /// <param name="ItemName">The text that the field starts with.</param>
    /// <param name="AllowExit">Whether it can be closed without a text.</param>
    /// <param name="MinCharCount">The shortest text that can be accepted.</param>
    /// <param name="MaxCharCount">The longest that can be typed.</param>
    /// <param name="ClearOnPress">Whether the starting text only stands in for the player's.</param>
    /// <param name="ContentType">What can be typed.</param>
    public readonly record struct Configuration(
        string Title, string ItemName, bool AllowExit, int MinCharCount, int MaxCharCount, bool ClearOnPress, ContentType ContentType);
}
