using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Dialogs;

/// <summary>The one dialog through which the game tells the player something, asks yes or no, or has them wait.</summary>
public sealed class ConfirmationWindow
{
    private readonly ConfirmationView view;
    private readonly Scheduler scheduler;
    private readonly Lifetime whileShown;
    private readonly List<Action<bool>> messageCallbacks = [];
    private Action<bool>? questionCallback;
    private Action? leaveWait;
    private Job questionCountdown;
    private bool needsExplicitAnswer;

    public ConfirmationWindow(Kit kit, Scene home, Scheduler scheduler)
    {
        (view, this.scheduler, whileShown) = (new ConfirmationView(kit, home), scheduler, home.Life.CreateChild());
        view.Confirm.OnClick(() => Answer(true));
        view.Cancel.OnClick(() => Answer(false));
        view.Frame.Root.Add(new ButtonInputEvent(kit.Context.Navigation, Dismiss));
    }

    public bool IsDisplaying => view.Frame.IsShown;

    /// <summary>What it says, or empty while it is hidden.</summary>
    public string Text => IsDisplaying ? view.Text : "";

    /// <summary>
    /// Shows a message in place of any that is showing. A question that it replaces is answered no; the callbacks of plain messages
    /// that it replaces get the answer that the player gives next.
    /// </summary>
    /// <param name="text">The message.</param>
    /// <param name="confirmOnly">Whether it is a plain message, without a cancel button.</param>
    /// <param name="action">Gets the answer, once the dialog has gone.</param>
    /// <param name="hideConfirm">With <paramref name="confirmOnly"/>, it has no button and stays until <see cref="Hide"/>.</param>
    /// <param name="revertInTime">Seconds until it answers no by itself; 0 for never.</param>
    /// <param name="destructive">Whether yes spends or destroys something of the player's for good. It then opens with no selected.</param>
    public void Display(
        string text, bool confirmOnly = true, Action<bool>? action = null, bool hideConfirm = false, float revertInTime = 0,
        bool destructive = false)
    {
        DeclineOpenQuestion();
        (needsExplicitAnswer, leaveWait) = (false, null);
        if (!confirmOnly)
            questionCallback = action;
        else if (action is not null)
            messageCallbacks.Add(action);

        view.ShowButtons(confirm: !hideConfirm, cancel: !confirmOnly, destructive);
        view.ShowText(text);
        view.Frame.Show();
        (hideConfirm || (destructive && !confirmOnly) ? view.Cancel : view.Confirm).TakeSelection();

        if (revertInTime != 0)
        {
            var countdown = scheduler.Run(whileShown, CountDown(text, revertInTime));
            questionCountdown = confirmOnly ? default : countdown;
        }
    }

    /// <summary>
    /// Shows a message without a button that going back closes, as it stops a download: <paramref name="leave"/> then runs. Until
    /// then it stays, as with <c>hideConfirm</c>.
    /// </summary>
    public void DisplayWait(string text, Action leave)
    {
        Display(text, hideConfirm: true);
        leaveWait = leave;
        view.ShowReturnHint("Cancel");
    }

    /// <summary>Asks a question whose no needs nothing done.</summary>
    public void Ask(string question, Action yes, bool destructive = false)
    {
        Display(question, confirmOnly: false, OnAnswer, destructive: destructive);

        void OnAnswer(bool answer)
        {
            if (answer)
                yes();
        }
    }

    /// <summary>
    /// Asks a question whose no throws work away. Return, or another message in its place, withdraws it without an answer.
    /// </summary>
    public void AskToKeep(string question, Action<bool> action)
    {
        Display(question, confirmOnly: false, action);
        needsExplicitAnswer = true;
    }

    /// <summary>Closes it without an answer.</summary>
    public void Hide()
    {
        if (!IsDisplaying)
            return;

        messageCallbacks.Clear();
        (questionCallback, leaveWait) = (null, null);
        whileShown.Renew();
        view.Frame.Hide();
    }

    // A loop, because the answer may itself ask something.
    private void DeclineOpenQuestion()
    {
        if (needsExplicitAnswer)
            questionCallback = null;

        questionCountdown.Cancel();
        while (questionCallback is { } callback)
        {
            questionCallback = null;
            callback(false);
            questionCountdown.Cancel();
        }
    }

    private void Dismiss()
    {
        if (leaveWait is { } leave)
        {
            Hide();
            leave();
            return;
        }

        if (needsExplicitAnswer)
            Hide();
        else if (view.Cancel.IsActive)
            view.Cancel.Click();
        else if (view.Confirm.IsActive)
            view.Confirm.Click();
    }

    private void Answer(bool answer)
    {
        Action<bool>?[] callbacks = [.. messageCallbacks, questionCallback];
        Hide();
        foreach (var callback in callbacks)
            callback?.Invoke(answer);
    }

    private IEnumerable<Wait> CountDown(string text, float seconds)
    {
        for (var left = seconds; left > 0; left--)
        {
            view.ShowText(FormattableString.Invariant($"{text} Reverting in {left}"));
            yield return Wait.Seconds(1);
        }

        Answer(false);
    }
}
