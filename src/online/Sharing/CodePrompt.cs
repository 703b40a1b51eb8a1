using Marrowind.Platform.Devices;
using Marrowind.Platform.Timing;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Typing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Online.Sharing;

/// <summary>Asks the player for a share code, after logging in far enough to use it.</summary>
public sealed class CodePrompt(
    OnlineDataManager online, ConfirmationWindow message, SetNameWindow input, IClipboard clipboard, ILogger log)
{
    // A whole link fits, however long the service's address is: 55 characters with the usual one.
    private const int RoomAfterPrefix = 39;
    private const string Placeholder = "Level code...";

    /// <summary>Hands on the link for what the player enters. Nothing more is asked once the owner has ended.</summary>
    /// <param name="canDismissWait">Whether the wait for the login has a button with which the player can close it.</param>
    public void Show(Lifetime owner, bool canDismissWait, Action<string> download)
    {
        if (!online.RequireInternet())
            return;

        if (online.RequestTryLogin(anonOnly: true, displayLoginWindow: false, ShowAgain))
            Ask(download);
        else
            message.Display("Connecting...", hideConfirm: !canDismissWait);

        void ShowAgain(bool loggedIn)
        {
            if (loggedIn && !owner.HasEnded)
                Show(owner, canDismissWait, download);
        }
    }

    private void Ask(Action<string> download)
    {
        var copied = clipboard.Text.Trim();
        var isOffered = ShareCode.Resembles(copied, online.Settings);
        var configuration = new SetNameWindow.Configuration(
            "Enter code", isOffered ? copied : Placeholder, AllowExit: true, MinCharCount: 0,
            MaxCharCount: online.Settings.LinkPrefix.Length + RoomAfterPrefix, ClearOnPress: !isOffered, ContentType.Standard);

        input.Display(configuration, exitAction: null, entry =>
        {
            if (string.IsNullOrWhiteSpace(entry))
                return;

            var link = ShareCode.ToLink(entry.Trim(), online.Settings);
            log.LogInformation("Attempting to download: {Link}", ShareCode.WithoutKey(link, online.Settings));
            download(link);
        });
    }
}
