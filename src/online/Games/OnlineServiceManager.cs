using Marrowind.Data.Statistics;
using Marrowind.Data.Sync;
using Marrowind.Platform.GamesService;
using Marrowind.Platform.Timing;
using Marrowind.UI.Dialogs;
using Microsoft.Extensions.Logging;

namespace Marrowind.Online.Games;

/// <summary>The game's end of the games service: the sign-in, the one leaderboard, and the sync of the player's progress.</summary>
public sealed partial class OnlineServiceManager(
    IGamesService service, string leaderboardId, LeaderboardWindow leaderboard, ConfirmationWindow message, ProgressSync progress,
    StatisticManager statistics, TimeProvider wallClock, Workers workers, Scheduler scheduler, Lifetime life, ILogger log)
{
    private readonly WorkQueue queue = new(workers, life);

    /// <summary>The sign-in at start-up. The service comes ready for saved games, so there is nothing to set up first.</summary>
    public void LoginGooglePlayGames() => Login();

    /// <summary>Signs the local user in. A failure only goes to the log.</summary>
    public void Login() => Quietly("The sign-in", () =>
    {
        service.Authenticate();
        if (service.GetNumberOfSessions() is null)
            log.LogInformation("First login!");
    });

    /// <summary>Posts the number of campaign levels that the player has completed.</summary>
    public void LScore(int s) => Quietly("Posting the score", () => service.ReportScore(leaderboardId, s));

    /// <summary>Shows the leaderboard. A player who isn't signed in is told so, and signed in for the next try.</summary>
    public void DisplayLeaderboard()
    {
        if (!service.IsAuthenticated)
        {
            Login();
            message.Display("You are not signed in to the games service yet.");
            return;
        }

        leaderboard.Display();
        workers.Start(async () =>
        {
            try
            {
                leaderboard.ShowScores(await queue.Run(() => service.LoadScores(leaderboardId)));
            }
            catch (GamesServiceException error)
            {
                leaderboard.ShowFailure(Describe(error.Status));
            }
        });
    }

    private static string Describe(GamesServiceStatus status) => $"Error: {status}";

    private void Quietly(string what, Action call) => workers.Start(async () =>
    {
        try
        {
            await queue.Run(call);
        }
        catch (GamesServiceException error)
        {
            log.LogInformation("{What} failed: {Reason}", what, error.Message);
        }
    });
}
