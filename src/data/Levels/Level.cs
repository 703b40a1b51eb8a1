using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Levels;

/// <summary>The editable form of a level: a map of its occupied cells and the level-wide values.</summary>
public sealed partial class Level
{
    /// <summary>An empty level.</summary>
    public Level()
    {
    }

    /// <summary>Builds a level from a record. Of two entries for one cell the first stays, unless the later one is base.</summary>
    public Level(Data data, ILogger? log = null)
    {
        D = data;
        ShardletCount = data.ShardletCount;
        MidScore = data.MidScore;
        MaxScore = data.MaxScore;
        Name = data.Name;
        Author = data.Author;
        OnlineID = data.OnlineID;
        Gravity = data.Gravity;
        FreezeKrogs = data.FreezeKrogs;
        PortData = data.PortData;

        if (!data.HasCellArrays)
            log?.LogWarning("Corrupted level");

        foreach (var (x, y, type, variant) in data.Entries())
        {
            if (type == BlockType.Base)
                SetBlock(x, y, type, variant);
            else if (!Blocks.TryAdd(new Vector2(x, y), new BlockData(type, variant)))
                log?.LogInformation("Duplicate Key Found x:{X} y:{Y} ", x, y);
        }
    }

    /// <summary>The record the level was built from, untouched by block edits; null for a level made empty.</summary>
    public Data? D { get; }

    public Dictionary<Vector2, BlockData> Blocks { get; } = [];

    /// <summary>Set by every edit; the editor clears it when it has saved.</summary>
    public bool IsDirty { get; set; }

    public int ShardletCount { get; set; }

    public int MidScore { get; set; }

    public int MaxScore { get; set; }

    public string Name { get; set; } = "";

    public string Author { get; set; } = "";

    public string OnlineID { get; set; } = "";

    public bool Gravity { get; set; }

    public bool FreezeKrogs { get; set; }

    /// <summary>The gravity ports' switches: the very list of <see cref="D"/>, not a copy.</summary>
    public List<GravityPortData> PortData { get; set; } = [];

    /// <summary>Whether a start and an exit stand on the grid, as the editor asks before it saves: without them there is no level.</summary>
    public bool HasStartAndExit => HasOnGrid(BlockType.Player) && HasOnGrid(BlockType.Exit);

    /// <summary>Puts a block in a cell; <see cref="BlockType.None"/> empties the cell.</summary>
    public void SetBlock(int x, int y, BlockType type, int variant)
    {
        IsDirty = true;
        var cell = new Vector2(x, y);
        if (type == BlockType.None)
            Blocks.Remove(cell);
        else if (Blocks.TryGetValue(cell, out var block))
            (block.Type, block.Variant) = (type, variant);
        else
            Blocks.Add(cell, new BlockData(type, variant));
    }

    public void RemoveBlock(int x, int y) => SetBlock(x, y, BlockType.None, 0);

    /// <summary>Makes the record that stores the level as it is now.</summary>
    public Data ToData() => new()
    {
        X = [.. Blocks.Keys.Select(cell => (int)cell.X)],
        Y = [.. Blocks.Keys.Select(cell => (int)cell.Y)],
        Type = [.. Blocks.Values.Select(block => (int)block.Type)],
        Variant = [.. Blocks.Values.Select(block => block.Variant)],
        ShardletCount = ShardletCount,
        MidScore = MidScore,
        MaxScore = MaxScore,
        Name = Name,
        Author = Author,
        AppVersion = GameInfo.Version,
        OnlineID = OnlineID,
        FreezeKrogs = FreezeKrogs,
        Gravity = Gravity,
        PortData = PortData,
    };

    private bool HasOnGrid(BlockType type) => Blocks.Any(block => block.Value.Type == type && LevelGrid.Contains(block.Key));

    /// <summary>What one cell holds. The map keeps it by reference, so changing it changes the level.</summary>
    public sealed class BlockData(BlockType type, int variant)
    {
        public BlockType Type { get; set; } = type;

        public int Variant { get; set; } = variant;
    }
}
