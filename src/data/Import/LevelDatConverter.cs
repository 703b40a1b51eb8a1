/*
 * Cuts a classic level file into records of 1536 bytes and stores each as a level of the editor's
 * Classic collection. The constructor does all the work: it reads the names from the list file,
 * then has ReadLevel decode each record, names the level and saves it before it goes on to the
 * next. Names and records are matched only by their position. A failed save ends the import with
 * an exception, and the levels saved before it stay stored.
 */
using System.Text;
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Import;

/// <summary>Imports a classic level file, fixed-size records named by a list file beside them, as an editor collection.</summary>
public sealed partial class LevelDatConverter
{
    /// <summary>
    /// The first 1440 bytes are the cells, one for each cell of the 60 by 24 grid; the fields at
    /// the offsets below lie in the 96 bytes after them.
    /// </summary>
    public const int LevelByteSize = 1536;

    private const string Collection = "Classic";
    private const string OnlineID = "MainCollection";
    private const string ListExtension = ".LST";
    private const int ListNumberWidth = 4;

    private const int GravityOffset = 1444;
    private const int FrozenKrogsOffset = 1469;
    private const int ShardletCountOffset = 1470;
    private const int PortCountOffset = 1471;
    private const int PortsOffset = 1472;
    private const int PortByteSize = 6;
    /// <summary>
    /// A larger count in the record is cut to this. Ten ports of 6 bytes end at 1472 + 60 = 1532,
    /// still inside the record.
    /// </summary>
    private const int MaxPorts = 10;
    private const byte KrogsAreFrozen = 2;

    private readonly ILogger log;

    /// <summary>Runs the whole import. Throws when the files can't be read or a level can't be stored.</summary>
    public LevelDatConverter(string filePath, FileHelper files, ILogger log)
    {
        this.log = log;
        if (!File.Exists(filePath))
            return;

        var names = ReadNames(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        var bytes = File.ReadAllBytes(filePath);
        // Whole division, so bytes after the last complete record are ignored.
        LevelCount = bytes.Length / LevelByteSize;
        log.LogInformation("{Count} levels found!", LevelCount);

        for (var index = 0; index < LevelCount; index++)
        {
            var level = ReadLevel(bytes.AsSpan(index * LevelByteSize, LevelByteSize));
            // Names count from 1 and file names from 0: the first record, if it has no name, is
            // called 1 and stored as 0.
            level.Name = names.ElementAtOrDefault(index) is { Length: > 0 } name ? name : $"{index + 1}";
            log.LogInformation("{Description}", Describe(level, index + 1));
            if (!files.SaveLevel(level, $"{index}", Categories.Editor, Collection, createCollection: true))
                throw new IOException($"The level {level.Name} could not be stored");
        }
    }

    /// <summary>How many levels were imported.</summary>
    public int LevelCount { get; }

    /// <summary>Two bytes as a signed big-endian number.</summary>
    public static short GetShort(byte one, byte two) => (short)((one << 8) | two);

    /// <summary>
    /// For the bytes 00 7A the number is 122 and the cell 61, which is row 1 from the top and x 1,
    /// so y is 24 - 1 - 1 = 22.
    /// </summary>
    private static GravityPortData ReadPort(ReadOnlySpan<byte> entry)
    {
        // The position counts two to a cell, from the top left.
        var (row, x) = Math.DivRem(GetShort(entry[0], entry[1]) / 2, LevelGrid.Width);
        return new GravityPortData(x, LevelGrid.Height - 1 - row, entry[2] != 0, entry[3] != 0, entry[4] != 0);
    }

    private static string NameIn(string line)
    {
        var name = line.AsSpan(Math.Min(ListNumberWidth, line.Length));
        // One pass isn't enough, since cutting hyphens can bare spaces: "--- CAVE ---" becomes "
        // CAVE " and then "CAVE". The loop ends when a pass removes nothing.
        while (name.Trim().Trim('-') is var trimmed && trimmed.Length < name.Length)
            name = trimmed;

        return name.ToString();
    }

    private static string Describe(Level level, int number) => string.Join('\n', [
        $"level {number} - {level.Name}",
        $"gravity: {level.Gravity}",
        $"freezekrogs: {level.FreezeKrogs}",
        $"shardletCount: {level.ShardletCount}",
        $"portCount: {level.PortData.Count}",
        .. level.PortData.SelectMany(DescribePort),
    ]);

    private static string[] DescribePort(GravityPortData port, int index) =>
    [
        $"port {index} x: {port.X}",
        $"port {index} y: {port.Y}",
        $"port {index} gravity: {port.Gravity}",
        $"port {index} freezeKrogs: {port.FreezeKrogs}",
        $"port {index} freezeEnemies: {port.FreezeEnemies}",
    ];

    private List<string> ReadNames(string folder)
    {
        log.LogInformation("{Folder}", folder);
        if (StoredFiles.In(folder).Find(file => Path.GetExtension(file) == ListExtension) is not { } listFile)
            return [];

        log.LogInformation("Found a list file!");
        // Blank lines stay in as empty names, for dropping one would shift each later name to the
        // wrong level.
        return [.. File.ReadLines(listFile, Encoding.UTF8).Select(NameIn)];
    }

    private Level ReadLevel(ReadOnlySpan<byte> record)
    {
        var level = new Level
        {
            Gravity = record[GravityOffset] != 0,
            FreezeKrogs = record[FrozenKrogsOffset] == KrogsAreFrozen,
            ShardletCount = record[ShardletCountOffset],
            OnlineID = OnlineID,
        };

        // Records run from the top row down, while y counts from the bottom, so cell 0 lands at x
        // 0, y 23.
        for (var cell = 0; cell < LevelGrid.CellCount; cell++)
        {
            var (row, x) = Math.DivRem(cell, LevelGrid.Width);
            var (type, variant) = GetDataFromHex(Convert.ToHexString(record.Slice(cell, 1)));
            level.SetBlock(x, LevelGrid.Height - 1 - row, type, variant);
        }

        for (var port = 0; port < Math.Min((int)record[PortCountOffset], MaxPorts); port++)
            level.PortData.Add(ReadPort(record.Slice(PortsOffset + (port * PortByteSize), PortByteSize)));

        return level;
    }
}
