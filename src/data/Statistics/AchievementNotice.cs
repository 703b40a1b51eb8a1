namespace Marrowind.Data.Statistics;

/// <summary>What the banner is to show when something has been achieved or unlocked.</summary>
public readonly record struct AchievementNotice(string Title, string Text);
