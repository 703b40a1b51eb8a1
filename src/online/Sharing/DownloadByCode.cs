using Marrowind.Online.Dialogs;
using Marrowind.Platform.Timing;
using static Marrowind.Online.OnlineDataManager;

namespace Marrowind.Online.Sharing;

/// <summary>The main menu's download: asks for a code and installs the level or the collection behind it.</summary>
public sealed class DownloadByCode(OnlineDataManager online, CodePrompt prompt, OnlineDialogs dialogs, Workers workers)
{
    /// <summary>Tells the player of every failure itself, and hands on only what was installed.</summary>
    public void ShowDownloadPrompt(Lifetime owner, Action<InstalledDownload> open) =>
        prompt.Show(owner, canDismissWait: false, link => workers.Start(async () =>
        {
            if (await Download(link) is { } installed && !owner.HasEnded)
                open(installed);
        }));

    private async Task<InstalledDownload?> Download(string link)
    {
        var (type, node) = await dialogs.WaitFor("Connecting...", () => online.GetURLFile(link));
        if (node is not null)
            return await online.InstallFromURL(type, node, link);

        dialogs.Tell(type == DownloadType.Error ? "Invalid link" : "No downloadable files found");
        return null;
    }
}
