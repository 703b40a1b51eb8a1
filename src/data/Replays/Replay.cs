using System.Text.Json.Serialization;
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;

namespace Marrowind.Data.Replays;

/// <summary>The hero's step attempts in one won level, with the time of each, and how far their playback has come.</summary>
public sealed class Replay : ICheckedRecord
{
    private int moveTimeIndex;

    public Replay()
    {
    }

    public Replay(Direction[] moves, float[] times, string level, string collection, string category, EDataPath dataPath)
    {
        Moves = moves;
        Times = times;
        Level = level;
        Collection = collection;
        Category = category;
        DataPath = dataPath;
    }

    public Direction[] Moves { get; set; } = [];

    /// <summary>Seconds since the first attempt, one for each move.</summary>
    public float[] Times { get; set; } = [];

    public string Level { get; set; } = "";

    public string Collection { get; set; } = "";

    public string Category { get; set; } = "";

    public EDataPath DataPath { get; set; }

    /// <summary>Every move has been played.</summary>
    [JsonIgnore]
    public bool Done => moveTimeIndex >= Moves.Length;

    /// <summary>Takes the next move when its time has come, one at most; otherwise zero.</summary>
    public Vector2 GetDirection(float time) => !Done && time >= Times[moveTimeIndex] ? (Vector2)Moves[moveTimeIndex++] : Vector2.Zero;

    bool ICheckedRecord.IsSound() => Times.Length >= Moves.Length;
}
