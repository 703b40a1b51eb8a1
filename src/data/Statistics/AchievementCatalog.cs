/*
 * Ties each goal to a statistic and the total that completes it, and offers the two that unlock
 * skins as properties too.
 */
using static Marrowind.Data.Statistics.Statistic;

namespace Marrowind.Data.Statistics;

/// <summary>The game's achievements. They hold one player's progress, so each game has a catalog of its own.</summary>
public sealed class AchievementCatalog
{
    /// <summary>
    /// Property initializers run before this body, so both unlocking achievements already exist and
    /// the list holds those same instances, progress included.
    /// </summary>
    public AchievementCatalog() => All =
    [
        new("First Spark", "Complete a level.", LevelsCompleted, 1),
        new("Warming Up", "Complete 5 levels.", LevelsCompleted, 5),
        UnlocksEmber,
        new("Night Shift", "Complete 25 levels.", LevelsCompleted, 25),
        new("Perpetual Motion", "Complete 60 levels.", LevelsCompleted, 60),
        new("Not a Scratch", "Complete 3 levels with three diamonds.", LevelsCompletedFlawlessly, 3),
        new("Clockwork", "Complete 20 levels with three diamonds.", LevelsCompletedFlawlessly, 20),
        UnlocksFrost,
        new("Tinkerer", "Win a test play in the level editor.", EditorLevelsPlayed, 1),
        new("Chief Engineer", "Win 10 test plays in the level editor.", EditorLevelsPlayed, 10),
    ];

    /// <summary>
    /// When play takes the total from 9 to 10, two notices follow: "Stoker", then "Item Unlocked!"
    /// with the skin text.
    /// </summary>
    public Achievement UnlocksEmber { get; } = new("Stoker", "Complete 10 levels.", LevelsCompleted, 10, "New skin: Ember");

    /// <summary>
    /// The first finish completes it; later ones raise its value but announce nothing.
    /// </summary>
    public Achievement UnlocksFrost { get; } = new("Cool Down", "Finish the campaign.", MainCampaignCompleted, 1, "New skin: Frost");

    /// <summary>In the order they are shown.</summary>
    public IReadOnlyList<Achievement> All { get; }
}
