namespace Marrowind.Data.Statistics;

/// <summary>A goal that is reached when a statistic's total comes to a required value.</summary>
public sealed class Achievement(
    string name, string description, Statistic statistic, int requiredValue, params IReadOnlyList<string> unlockNotifications)
{
    /// <summary>Unique, and the key in the statistics file: an achievement that is renamed starts over.</summary>
    public string Name => name;

    public string Description => description;

    public Statistic Statistic => statistic;

    public int RequiredValue => requiredValue;

    /// <summary>What the player is told has been unlocked by it.</summary>
    public IReadOnlyList<string> UnlockNotifications => unlockNotifications;

    /// <summary>The progress so far, which goes on beyond the required value.</summary>
    public int Value { get; internal set; }

    /// <summary>Once set, never cleared.</summary>
    public bool Completed { get; private set; }

    /// <summary>Completes the achievement if its value is high enough, and tells whether it was complete before.</summary>
    public bool IsCompleted(out bool wasCompleted)
    {
        wasCompleted = Completed;
        Completed |= Value >= RequiredValue;
        return Completed;
    }
}
