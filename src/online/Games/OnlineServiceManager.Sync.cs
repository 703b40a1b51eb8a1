using System.Globalization;
using Marrowind.Platform.GamesService;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Online.Games;

// The saved game: read it, merge it into the local progress, write the result back.
public sealed partial class OnlineServiceManager
{
    public const string SavedGameName = "marrowind_cloudsave";

    private const string NoSavedGamesMessage = "Unable to retieve cloud data.";
    private const string UnreadableMessage = "An error occured trying to load data.";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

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

        // Counted on the wall clock: a loop that stood still, or whose frames were cut to their longest, kept the player waiting too.
        var started = wallClock.GetTimestamp();
        scheduler.EveryFrame(syncRoutine, () =>
        {
            if (wallClock.GetElapsedTime(started) >= Patience)
                End(Describe(GamesServiceStatus.TimedOut));
        });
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
            await Call("The sign-in", syncRoutine, _ =>
            {
                service.Authenticate();
                return true;
            });
            return true;
        }
        catch (GamesServiceException error)
        {
            log.LogWarning("The sign-in failed: {Reason}", error.Message);
            return false;
        }
    }

    private Task<SavedGame> Open(ISavedGames savedGames, Lifetime owner) =>
        Call("The saved-game read", owner, _ => savedGames.Open(SavedGameName));

    /// <summary>
    /// Calls the service for the routine of an owner. Once that routine has ended (its failure shown, or a new sync begun), the call is
    /// not made, or what it has yet to change is called off, or its answer is dropped; the log says which.
    /// </summary>
    private Task<T> Call<T>(string what, Lifetime owner, Func<CancellationToken, T> call) => queue.Run(
        cancel =>
        {
            if (cancel.IsCancellationRequested)
            {
                log.LogWarning("{What} was dropped: the sync had ended before it began", what);
                throw new OperationCanceledException(cancel);
            }

            try
            {
                var answer = call(cancel);
                if (cancel.IsCancellationRequested)
                    log.LogWarning("{What} answered after the sync had ended, so its answer was dropped", what);
                return answer;
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                log.LogWarning("{What} was called off, so it changes nothing more: the sync had ended", what);
                throw;
            }
        },
        owner);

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
            await Call("The saved-game write", owner, cancel =>
            {
                savedGames.Commit(opened, playedTime, description, data, cancel);
                return true;
            });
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
