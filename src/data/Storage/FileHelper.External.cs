using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// Moving the data root: to the device's shared storage, and in from the folder of an older release.
public sealed partial class FileHelper
{
    private const string PublisherFolder = "Tarnbeck";
    private const string OlderDataFolder = "Voltrane 3D";
    private const string PermissionQuestion =
        "Without permission you cannot share levels and the game data is lost when the app is removed. Are you sure?";

    private static readonly TimeSpan FreshInstallAge = TimeSpan.FromSeconds(10);
    private static readonly string[] FoldersLeftBehind = ["cache", "shader-cache", "temp"];

    private readonly IExternalStorage external = externalStorage ?? new DocumentsStorage(folder: "");

    /// <summary>The data root is on the shared storage.</summary>
    public bool UsingExternal { get; private set; }

    private string ExternalRoot => $"{GetAndroidExternalStoragePath()}/{PublisherFolder}/{GameInfo.ProductName}";

    /// <summary>The shared storage's path; empty when the device can't give it.</summary>
    public string GetAndroidExternalStoragePath() => Try(external.GetPath, fallback: "");

    /// <summary>Moves the data root to the shared storage, asking for the permission when it is needed.</summary>
    /// <param name="askPlayer">Shows a yes-or-no question and passes on the answer.</param>
    public void SetToExternalStorage(Action<string, Action<bool>> askPlayer)
    {
        if (external.HasWritePermission)
        {
            SwitchToExternalRoot();
            return;
        }

        external.RequestWritePermission(allowed =>
        {
            if (allowed)
                SwitchToExternalRoot();
            else
                askPlayer(PermissionQuestion, AskAgainUnlessSure);
        });

        void AskAgainUnlessSure(bool sure)
        {
            if (!sure)
                SetToExternalStorage(askPlayer);
        }
    }

    /// <summary>Copies the data root to the shared storage. Nothing is deleted.</summary>
    public bool TryMoveAllLocalFilesToGlobalFolder()
    {
        if (GetAndroidExternalStoragePath().Length == 0)
            return false;

        if (UsingExternal || !Directory.Exists(internalRoot))
            return true;

        return Try(() =>
        {
            CopyDirectory(internalRoot, ExternalRoot, FoldersLeftBehind);
            log.LogInformation("Copied data from {Root} to {ExternalRoot}", internalRoot, ExternalRoot);
        });
    }

    /// <summary>Right after an installation, takes over the data folder of an older release. Answers whether it did.</summary>
    public bool TryMoveConfigToNewFolder()
    {
        var older = Path.Combine(Path.GetDirectoryName(internalRoot) ?? internalRoot, OlderDataFolder);
        var isFresh = time.GetUtcNow() - Directory.GetCreationTimeUtc(internalRoot) < FreshInstallAge;
        return Directory.Exists(older) && isFresh && Try(() => CopyDirectory(older, internalRoot, FoldersLeftBehind));
    }

    private void SwitchToExternalRoot()
    {
        if (GetAndroidExternalStoragePath().Length == 0)
            return;

        if (Directory.Exists(ExternalRoot) || TryMoveAllLocalFilesToGlobalFolder())
        {
            UsingExternal = true;
            return;
        }

        // The next attempt would take half a copy for the player's data.
        Try(() => StoredFiles.DeleteFolder(ExternalRoot));
    }
}
