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

    /// <summary>Shows the progress dialog while a transfer runs, which reports from 0 to 100. Going back asks it to stop.</summary>
    public async Task<T> Transfer<T>(string text, Func<IProgress<double>, CancellationToken, Task<T>> transfer)
    {
        using var back = new CancellationTokenSource();
        Progress.Display(text, back.Cancel);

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

    /// <summary>Shows the progress dialog while a transfer runs, which reports from 0 to 100.</summary>
    public async Task<T> Transfer<T>(string text, Func<IProgress<double>, Task<T>> transfer)
    {
        Progress.Display(text);
        try
        {
            return await transfer(new Progress<double>(percent => Progress.Update((float)(percent / 100))));
        }
        finally
        {
            Progress.Hide();
        }
    }
}
