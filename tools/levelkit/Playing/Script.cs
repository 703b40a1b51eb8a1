using System.Globalization;

namespace Marrowind.Levelkit.Playing;

/// <summary>What a player does, written down: on each line a number of frames and the actions held for them.</summary>
public sealed record Script(IReadOnlyList<ScriptLine> Lines)
{
    private const char Comment = '#';

    public static Script Read(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Throws a <see cref="FormatException"/> that names the line.</summary>
    public static Script Parse(string text, string name = "script")
    {
        List<ScriptLine> lines = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (line.Split(Comment)[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is not [var count, .. var actions])
                continue;

            if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var frames))
                throw new FormatException($"{name}: line {index + 1}: \"{count}\" is not a number of frames.");

            if (actions.FirstOrDefault(action => !ScriptPlayer.IsAction(action)) is { } unknown)
                throw new FormatException($"{name}: line {index + 1}: \"{unknown}\" is not an action.");

            lines.Add(new ScriptLine(frames, actions));
        }

        return new Script(lines);
    }
}
