/*
 * Parses the text form of a level and builds a Level that covers the whole field. Parse goes line
 * by line: settings go straight into the level, except that the corner and the ports are kept
 * aside, and picture rows are gathered in a list. Only after the last line does PlacePicture fix
 * the room and set the blocks; PlacePorts then checks each port against those blocks, so the two
 * calls can't change places. Settings may therefore stand before, after or between the rows.
 */
using System.Globalization;

namespace Marrowind.Data.Levels.Text;

/// <summary>A level written as text: a few "key: value" lines and a picture. docs/levels.md describes the form.</summary>
public sealed class LevelSource
{
    public const string Extension = ".level";

    private const string Comment = "//";
    private const string Gravity = "gravity";
    private const string FreezeKrogs = "freeze-krogs";
    private const string FreezeEnemies = "freeze-enemies";

    /// <summary>
    /// Held in the picture's own coordinates until PlacePorts moves them to the field's.
    /// </summary>
    private readonly List<GravityPortData> ports = [];
    private (int X, int Y)? corner;

    private LevelSource()
    {
    }

    public Level Level { get; } = new();

    /// <summary>Where in the field the picture lies. All around it is wall.</summary>
    public Room Room { get; private set; }

    /// <summary>Throws a <see cref="FormatException"/> that says what is wrong, and where.</summary>
    public static LevelSource Parse(string text)
    {
        var source = new LevelSource();
        var lines = text.Split('\n');
        List<string> rows = [];
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                // Two slashes end the line anywhere, even within a name. The legend has no slash,
                // so no valid row is cut short.
                source.ReadLine(lines[i].Split(Comment)[0].Trim(), rows);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                // Only errors tied to one line get a number; those of the two placing steps below
                // concern the text as a whole.
                throw new FormatException($"line {i + 1}: {error.Message}", error);
            }
        }

        source.PlacePicture(rows);
        source.PlacePorts();
        return source;
    }

    private static int Number(string word) => int.Parse(word, CultureInfo.InvariantCulture);

    private static void ReadRow(string row, List<string> rows)
    {
        // FirstOrDefault gives '\0' when it finds no unknown symbol, so that value means the row
        // is good.
        if (row.FirstOrDefault(symbol => LevelLegend.BlockOf(symbol) is null) is not '\0' and var unknown)
            throw new FormatException($"'{unknown}' is not in the legend.");

        if (rows.Count > 0 && row.Length != rows[0].Length)
            throw new FormatException($"this row has {row.Length} cells, and the first has {rows[0].Length}.");

        rows.Add(row);
    }

    // No row of a picture holds a space, so one after the first colon makes a line a setting.
    private void ReadLine(string line, List<string> rows)
    {
        if (line.Split(": ", 2, StringSplitOptions.TrimEntries) is [var key, var value])
            ReadSetting(key, value);
        else if (line.Length > 0)
            ReadRow(line, rows);
    }

    private void ReadSetting(string key, string value)
    {
        switch (key, value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ("name", _):
                Level.Name = value;
                break;
            case ("author", _):
                Level.Author = value;
                break;
            case ("shardlets", [var count]):
                Level.ShardletCount = Number(count);
                break;
            case ("scores", [var mid, var max]):
                (Level.MidScore, Level.MaxScore) = (Number(mid), Number(max));
                break;
            case (Gravity, ["on" or "off"]):
                Level.Gravity = value == "on";
                break;
            case ("at", [var x, var y]):
                corner = (Number(x), Number(y));
                break;
            // A port line without switches is accepted, as All holds for an empty list, and gives
            // a port with all three off.
            case ("port", [var x, var y, .. var switches]) when switches.All(word => word is Gravity or FreezeKrogs or FreezeEnemies):
                ports.Add(new GravityPortData(
                    Number(x), Number(y), switches.Contains(Gravity), switches.Contains(FreezeKrogs), switches.Contains(FreezeEnemies)));
                break;
            default:
                // Also reached by a known key with the wrong number of words, such as "scores:
                // 50".
                throw new FormatException($"\"{key}: {value}\" is not a setting.");
        }
    }

    private void PlacePicture(List<string> rows)
    {
        if (rows.Count == 0)
            throw new FormatException("there is no picture.");

        var (width, height) = (rows[0].Length, rows.Count);
        // Without a corner the picture is centred, and an odd cell left over goes to the right or
        // the top: 11 by 5 cells start at (60 - 11) / 2 = 24 and (24 - 5) / 2 = 9.
        var (left, bottom) = corner ?? ((LevelGrid.Width - width) / 2, (LevelGrid.Height - height) / 2);
        if (!LevelGrid.Contains(left, bottom) || !LevelGrid.Contains(left + width - 1, bottom + height - 1))
            throw new FormatException($"a picture of {width} by {height} cells at {left} {bottom} doesn't fit the field.");

        Room = new Room(left, bottom, width, height);
        for (var y = 0; y < LevelGrid.Height; y++)
        {
            for (var x = 0; x < LevelGrid.Width; x++)
            {
                // The first row of text is the top one, so rows are taken from the end: y equal to
                // bottom reads ^1, the last row. The lookup can't give null here, since ReadRow
                // let in only characters of the legend.
                var (type, variant) = Room.Contains(x, y)
                    ? LevelLegend.BlockOf(rows[^(y - bottom + 1)][x - left])!.Value
                    : (BlockType.Wall, 0);
                Level.SetBlock(x, y, type, variant);
            }
        }
    }

    private void PlacePorts()
    {
        foreach (var port in ports)
        {
            // With the picture at 24 9, a port written as 2 1 is the cell 26 10.
            var (x, y) = (Room.X + port.X, Room.Y + port.Y);
            // A cell that is empty or off the field gives null, which also differs from
            // GravityPorts and so is refused.
            if (Level.Blocks.GetValueOrDefault(new Vector2(x, y))?.Type != BlockType.GravityPorts)
                throw new FormatException($"there is no gravity port at {port.X} {port.Y}, counted from 0 0 at the picture's bottom left.");

            Level.PortData.Add(port with { X = x, Y = y });
        }
    }
}
