using Zelqo.Web.Vaultwire;

namespace Marrowind.App.Settings;

/// <summary>Where this installation keeps its files and finds its services. The player's own options are in the data root.</summary>
/// <param name="DataRoot">The folder of everything that the player earns or makes.</param>
public sealed record AppSettings(string DataRoot)
{
    /// <summary>The folder of the built-in levels and replays.</summary>
    public string ResourcesFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public string CloudServiceName { get; init; } = "MEGA";

    /// <summary>The collection screen's invitation to log in; without it, one is made from the service's name.</summary>
    public string? CloudLoginText { get; init; }

    public Uri CloudApiUri { get; init; } = new(Options.DefaultBaseApiUri);

    public Uri CloudWebUri { get; init; } = new(Options.DefaultBaseUri);

    public string CloudApplicationKey { get; init; } = Options.DefaultApplicationKey;

    /// <summary>Installations that share this folder share a leaderboard and saved games.</summary>
    public string GamesServiceFolder { get; init; } = Path.Combine(DataRoot, "Games Service");

    public string LeaderboardId { get; init; } = "campaign-levels";

    /// <summary>Without it, its button is hidden.</summary>
    public Uri? MakerPage { get; init; }

    /// <summary>Where players swap share codes. Without it, its button is hidden.</summary>
    public Uri? CommunityPage { get; init; }

    /// <summary>Where the player can leave a rating.</summary>
    public Uri? StorePage { get; init; }
}
