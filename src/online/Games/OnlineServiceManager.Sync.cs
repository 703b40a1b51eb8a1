using System.Globalization;
using Marrowind.Platform.GamesService;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Online.Games;

// The saved game: read it, merge it into the local progress, write the result back.
public sealed partial class OnlineServiceManager
{
    public const string SavedGameName = "marrowind_cloudsave";

    private const float PatienceSeconds = 30;
    private const string NoSavedGamesMessage = "Unable to retieve cloud data.";
    private const string UnreadableMessage = "An error occured trying to load data.";

    private readonly Lifetime syncRoutine = life.CreateChild();

    /// <summary>Syncs behind wait messages and tells the player how it went. A sync that is still running is given up.</summary>
    public void SyncCloudSave() => Restart(Sync);

    /// <summary>Writes the local progress over the saved game, without a merge and without a word.</summary>
    public void SaveCloudSave() => workers.Start(async () =>
    {
        if (!service.IsAuthenticated)
            return;

        if (service.SavedGames is { } savedGames)
            await Store(savedGames, life);
        else
            log.LogWarning("Unable to load saved game client");
    });

    /// <summary>Merges the saved game into the local progress, and writes nothing back.</summary>
    public void LoadCloudSave()
    {
        if (service.IsAuthenticated)
            Restart(Load);
        else
            Login();
    }

    /// <summary>Runs a routine that answers its closing message.</summary>
    private void Restart(Func<Task<string>> routine)
    {
        syncRoutine.Renew();
        scheduler.AfterRealTime(syncRoutine, PatienceSeconds, () => End(Describe(GamesServiceStatus.TimedOut)));
        workers.Start(async () =>
        {
            try
            {
                End(await routine());
            }
            catch (GamesServiceException error)
            {
                log.LogWarning("Failed to read save data: {Reason}", error.Message);
                End(Describe(error.Status));
            }
        });

        void End(string text)
        {
            syncRoutine.Renew();
            message.Display(text);
        }
    }

    private async Task<string> Sync()
    {
        if (!service.IsAuthenticated && !await SignIn())
            return "Failed to login into Google Play Games.";

        if (service.SavedGames is not { } savedGames)
            return NoSavedGamesMessage;

        ShowWait("Loading last cloud save. Please wait.");
        var received = await Open(savedGames, syncRoutine);
        if (received.Data.Length > 0 && !Merge(received.Data))
            return UnreadableMessage;

        ShowWait("Storing current data. Please wait.");
        return await Store(savedGames, syncRoutine) is { } failure ? Describe(failure) : "Sync successful!";
    }

    private async Task<string> Load()
    {
        if (service.SavedGames is not { } savedGames)
            return NoSavedGamesMessage;

        ShowWait("Loading last cloud save, please wait.");
        return OnSavedGameDataRead((await Open(savedGames, syncRoutine)).Data);
    }

    private string OnSavedGameDataRead(byte[] data)
    {
        if (data.Length == 0)
            return "Could not find any data to load on this account.";

        return Merge(data) ? "Load successful!" : UnreadableMessage;
    }

    private async Task<bool> SignIn()
    {
        ShowWait("Logging in to Google Play Games.");
        try
        {
            await queue.Run(service.Authenticate, syncRoutine);
            return true;
        }
        catch (GamesServiceException error)
        {
            log.LogWarning("The sign-in failed: {Reason}", error.Message);
            return false;
        }
    }

    private Task<SavedGame> Open(ISavedGames savedGames, Lifetime owner) => queue.Run(() => savedGames.Open(SavedGameName), owner);

    private bool Merge(byte[] data)
    {
        try
        {
            if (progress.Merge(CloudSaveData.FromBytes(data).Files))
                return true;

            log.LogError("The saved game could not be merged");
        }
        catch (InvalidDataException error)
        {
            log.LogError("{Reason}", error.Message);
        }

        return false;
    }

    /// <summary>Writes the local progress to the saved game, and answers why it couldn't, or null.</summary>
    private async Task<GamesServiceStatus?> Store(ISavedGames savedGames, Lifetime owner)
    {
        try
        {
            var opened = await Open(savedGames, owner);
            var data = new CloudSaveData(progress.Collect() ?? throw new GamesServiceException(GamesServiceStatus.InternalError)).ToBytes();
            var playedTime = TimeSpan.FromSeconds(statistics.GetTimePlayed());
            var description = "Saved game at " + wallClock.GetLocalNow().DateTime.ToString(CultureInfo.CurrentCulture);
            await queue.Run(() => savedGames.Commit(opened, playedTime, description, data), owner);
            OnSavedGameWritten(error: null);
            return null;
        }
        catch (GamesServiceException error)
        {
            OnSavedGameWritten(error);
            return error.Status;
        }
    }

    private void OnSavedGameWritten(GamesServiceException? error)
    {
        if (error is null)
            log.LogInformation("Written save data!");
        else
            log.LogWarning("Failed save data write: {Reason}", error.Message);
    }

    private void ShowWait(string text) => message.Display(text, hideConfirm: true);
}
