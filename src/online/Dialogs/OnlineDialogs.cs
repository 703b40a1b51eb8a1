using Marrowind.Art.Interface;
using Marrowind.UI.Dialogs;

namespace Marrowind.Online.Dialogs;

/// <summary>The windows through which work in the cloud talks to the player.</summary>
public sealed record OnlineDialogs(
    ConfirmationWindow Message, AchievementNotification Notice, LoginWindow Login, DownloadWindow Progress, UploadCompleteWindow ShareCode)
{
    public void Tell(string text) => Message.Display(text);

    /// <summary>A banner, for news that may come when the player has gone on to something else.</summary>
    public void Announce(string title, string text) => Notice.Display(title, text, Icons.Cloud);

    /// <summary>Shows a message without a button while a step runs. One that the step shows in its place stays.</summary>
    public async Task<T> WaitFor<T>(string text, Func<Task<T>> step)
    {
        Message.Display(text, hideConfirm: true);
        var result = await step();
        if (Message.Text == text)
            Message.Hide();

        return result;
    }

    /// <summary>
    /// As the other <c>WaitFor</c>, but going back leaves the wait at once: <paramref name="leave"/> runs and the answer is
    /// <paramref name="whenLeft"/>. What the step does afterwards is for it alone to see to.
    /// </summary>
    public async Task<T> WaitFor<T>(string text, Func<Task<T>> step, Action leave, T whenLeft)
    {
        var left = new TaskCompletionSource<T>();
        Task<T>? running = null;
        Message.DisplayWait(text, () =>
        {
            // A step that has just ended has done all that it does.
            if (running is { IsCompleted: true })
                return;

            leave();
            left.SetResult(whenLeft);
        });
        running = step();
        var result = await await Task.WhenAny(running, left.Task);
        if (Message.Text == text)
            Message.Hide();

        return result;
    }

    /// <summary>Shows the progress dialog while a transfer runs, which reports from 0 to 100. Going back asks it to stop.</summary>
    public Task<T> Transfer<T>(string text, Func<IProgress<double>, CancellationToken, Task<T>> transfer) =>
        Transfer(text, transfer, canGoBack: true);

    /// <summary>Shows the progress dialog while a transfer runs, which reports from 0 to 100.</summary>
    public Task<T> Transfer<T>(string text, Func<IProgress<double>, Task<T>> transfer) =>
        Transfer(text, (progress, _) => transfer(progress), canGoBack: false);

    private async Task<T> Transfer<T>(string text, Func<IProgress<double>, CancellationToken, Task<T>> transfer, bool canGoBack)
    {
        using var back = new CancellationTokenSource();
        Progress.Display(text, canGoBack ? back.Cancel : null);

        // Hidden whatever happens, so that going back can't reach the source once it is disposed.
        try
        {
            return await transfer(new Progress<double>(percent => Progress.Update((float)(percent / 100))), back.Token);
        }
        finally
        {
            Progress.Hide();
        }
    }
}
