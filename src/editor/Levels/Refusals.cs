using Marrowind.Data.Storage;

namespace Marrowind.Editor.Levels;

/// <summary>What the editor says when it can't do as it was asked.</summary>
public static class Refusals
{
    public const string NoStartOrExit = "Please place exit and start tiles";
    public const string NotSaved = "The level could not be saved.";
    public const string NotCreated = "The collection could not be created.";
    public const string NotRenamed = "The name could not be changed.";
    public const string NotMoved = "The new order could not be saved.";

    public static string NotRemoved(string name) => $"{name} could not be removed.";

    /// <summary>Why a level or a collection can't have that name, or null if it can.</summary>
    public static string? OfName(string name, Predicate<string> isTaken)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "A name can't be empty.";

        if (!PlainName.IsValid(name))
            return $"\"{name}\" can't be used as a name.";

        return isTaken(name) ? $"The name \"{name}\" is already taken." : null;
    }
}
