/*
 * Keeps one verb's arguments in a list that shrinks as TakeNumber removes each option with its
 * value, so that TakeRest can refuse leftover options and match what remains against the names by
 * count alone.
 */
using System.Globalization;

namespace Marrowind.Levelkit.Verbs;

/// <summary>A verb's arguments. Take its options first, wherever they stand, and then what is left.</summary>
internal sealed class Arguments(IEnumerable<string> args)
{
    private readonly List<string> left = [.. args];

    public int TakeNumber(string name, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        var index = left.IndexOf(name);
        if (index < 0)
            return fallback;

        // With the name last, as in "LEVEL --seed", ElementAtOrDefault gives null, which doesn't
        // parse, so the user sees this message and not an index error.
        if (!int.TryParse(left.ElementAtOrDefault(index + 1), CultureInfo.InvariantCulture, out var number) || number < min || number > max)
            throw new UsageException($"{name} takes a whole number from {min} to {max}.");

        // Only the first occurrence goes; a repeated option stays behind for TakeRest to refuse.
        left.RemoveRange(index, 2);
        return number;
    }

    /// <summary>The remaining arguments, one for each name.</summary>
    public IReadOnlyList<string> TakeRest(params string[] names)
    {
        if (left.Find(argument => argument.StartsWith("--", StringComparison.Ordinal)) is { } option)
            throw new UsageException($"there is no option {option}.");

        return left.Count == names.Length ? left : throw new UsageException($"expected {string.Join(' ', names)}.");
    }
}
