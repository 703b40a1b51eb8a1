using System.Text.Json.Serialization;

namespace Marrowind.Data.Levels;

public sealed partial class Level
{
    /// <summary>The stored level: four parallel arrays with one entry for each occupied cell, and the level-wide values.</summary>
    public sealed class Data
    {
        private int[]? x;
        private int[]? y;
        private int[]? type;

        public int[] X { get => x ?? []; set => x = value; }

        public int[] Y { get => y ?? []; set => y = value; }

        public int[] Type { get => type ?? []; set => type = value; }

        public int[] Variant { get; set; } = [];

        /// <summary>Shardlets needed to open the exits; with 0 they are open from the start, and below 0 all are needed.</summary>
        public int ShardletCount { get; set; }

        /// <summary>The lowest score that earns two stars.</summary>
        public int MidScore { get; set; }

        /// <summary>The lowest score that earns three stars.</summary>
        public int MaxScore { get; set; }

        public string Name { get; set; } = "";

        public string Author { get; set; } = "";

        [JsonPropertyName("appversion")]
        public string AppVersion { get; set; } = "";

        [JsonPropertyName("onlineID")]
        public string OnlineID { get; set; } = "";

        [JsonPropertyName("freezekrogs")]
        public bool FreezeKrogs { get; set; }

        public bool Gravity { get; set; }

        public List<GravityPortData> PortData { get; set; } = [];

        /// <summary>False when the record came without one of the arrays that place its blocks.</summary>
        internal bool HasCellArrays => x is not null && y is not null && type is not null;

        /// <summary>The complete entries in stored order, duplicates included. A missing variant is 0.</summary>
        public IEnumerable<LevelEntry> Entries()
        {
            var count = Math.Min(X.Length, Math.Min(Y.Length, Type.Length));
            for (var i = 0; i < count; i++)
                yield return new LevelEntry(X[i], Y[i], (BlockType)Type[i], i < Variant.Length ? Variant[i] : 0);
        }
    }
}
