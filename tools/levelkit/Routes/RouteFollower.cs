/*
 * Plays a route, word by word, in the running game through one Walker, whose recorded lines become
 * the script. Follow splits the text into words and Do turns each into calls on the walker, so
 * every word starts from where the one before left the hero. Coordinates in a route count from the
 * room's corner, with Y growing upwards. A route ends at the first win, at the first word that
 * fails, or when its words run out; the last two print the room.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Game.Grid;
using Marrowind.Levelkit.Playing;

namespace Marrowind.Levelkit.Routes;

/// <summary>Turns a route (where to go) into a script (what to hold for how long). docs/levels.md has its words.</summary>
internal sealed partial class RouteFollower(HeadlessPlay play, Room room, TextWriter output)
{
    private const int LongestWait = 60 * 60;

    private readonly Walker walker = new(play);

    public IReadOnlyList<ScriptLine> Lines => walker.Lines;

    private BlockManager Grid => play.Game.Field.Grid;

    /// <summary>True when the route won. Otherwise it says at which word it went wrong, and shows the room.</summary>
    public bool Follow(string route)
    {
        foreach (var (index, line) in route.Split('\n').Index())
        {
            // Everything after a # is dropped, and empty lines yield no words but still count
            // towards the line number reported.
            foreach (var word in line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                var isDone = Do(word);
                // The win is checked before the word's result, so a word cut short by winning
                // still counts, and words after it are not played.
                if (play.Core.IsWon)
                    return true;

                if (isDone && !walker.IsOver)
                    continue;

                Show($"Line {index + 1}, \"{word}\": {(walker.IsOver ? "the hero died" : "that can't be done")}.");
                return false;
            }
        }

        Show("The route ended without a win.");
        return false;
    }

    /// <summary>
    /// Matches words such as R3, go:4,2 or until:4,2=X; verbs keep their case, because R and r do
    /// different things.
    /// </summary>
    [GeneratedRegex(@"^(?<verb>[a-zA-Z]+):?(?<a>\d+)?(,(?<b>\d+))?(=(?<symbol>.))?$")]
    private static partial Regex Word();

    private static Vector2 DirectionOf(string letter) => letter.ToUpperInvariant() switch
    {
        "R" => Vector2.UnitX,
        "L" => -Vector2.UnitX,
        "U" => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    private bool Do(string word)
    {
        var match = Word().Match(word);
        var (verb, count) = (match.Groups["verb"].Value, Number("a"));
        // In a room at 10,5, go:3,2 means grid cell 13,7.
        var cell = new Vector2(room.X + count, room.Y + Number("b"));
        switch (verb)
        {
            case "R" or "L" or "U" or "D":
                // All stops at the first step that fails, so R3 blocked on its second step never
                // tries the third.
                return Enumerable.Range(0, count).All(_ => walker.Step(DirectionOf(verb)));
            case "r" or "l" or "u" or "d":
                walker.Reach(DirectionOf(verb));
                return true;
            case "W":
                walker.Hold(count * Walker.FramesPerTick);
                return true;
            case "go":
                return walker.WalkTo(at => at == cell);
            case "exit":
                return walker.WalkTo(at => Grid.IsType(at, BlockType.Exit));
            case "drop":
                return walker.Drop();
            case "until":
                return WaitUntil(cell, match.Groups["symbol"].Value.FirstOrDefault(LevelLegend.Empty));
            case "show":
                Show("So far:");
                return true;
            default:
                throw new FormatException($"\"{word}\" is not a word of a route.");
        }

        // A number left out counts as 1, so R is one step and go:4 means 4,1.
        int Number(string group) => match.Groups[group].Success ? int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture) : 1;
    }

    private bool WaitUntil(Vector2 cell, char symbol)
    {
        // The cell is checked before each frame is held, so a condition already met adds nothing
        // to the script.
        for (var frame = 0; frame < LongestWait && !walker.IsOver; frame++)
        {
            var isThere = Grid.GetBlock(cell) is { } block
                ? symbol == LevelLegend.SymbolOf(block.Type, block.Variant)
                : symbol == LevelLegend.Empty && Grid.IsEmpty(cell);
            if (isThere)
                return true;

            walker.Hold(1);
        }

        return false;
    }

    private void Show(string heading)
    {
        var core = play.Core;
        var hero = core.Player.Pos - new Vector2(room.X, room.Y);
        output.WriteLine(
            $"{heading} Hero at {hero.X},{hero.Y} with {core.ShardletsCollected} shardlets and {core.FloppyCount} floppies, " +
            $"gravity {(core.IsGravityEnabled ? "on" : "off")}, after {core.GetTimerElapsed().TotalSeconds:0.0} s.");
        // Rows are numbered from the top down, so a room 12 high starts at 11 and ends at 0.
        foreach (var (index, row) in Snapshot.ToPicture(Grid, room).Split('\n').Index())
            output.WriteLine($"{room.Height - 1 - index,2} {row}");
        output.WriteLine("   " + string.Concat(Enumerable.Range(0, room.Width).Select(x => x % 10)));
    }
}
