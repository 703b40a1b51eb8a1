using Marrowind.Data.Levels;
using Marrowind.Data.Storage;

namespace Marrowind.Data.Saves;

/// <summary>A mid-level save: the grid and the counters of one attempt.</summary>
public sealed class LevelStateSave : ICheckedRecord
{
    /// <summary>The type in each cell, row by row from the bottom: see <see cref="IndexOf"/>.</summary>
    public BlockType[] Blocks { get; set; } = [];

    public int[] Variants { get; set; } = [];

    public List<EnemyData> EnemyData { get; set; } = [];

    public List<BombData> BombData { get; set; } = [];

    /// <summary>The level that the save belongs to: see <see cref="IdentifierOf"/>.</summary>
    public string Identifier { get; set; } = "";

    public float TimePlayed { get; set; }

    /// <summary>Shardlets collected.</summary>
    public int ShardLets { get; set; }

    public Vector2 PlayerPosition { get; set; }

    /// <summary>Free saves left after this one.</summary>
    public int SavesLeft { get; set; }

    /// <summary>Bullet-time units left.</summary>
    public int BulletTime { get; set; }

    public bool Gravity { get; set; }

    /// <summary>Red floppies in stock.</summary>
    public int Floppys { get; set; }

    public bool FreezeEnemies { get; set; }

    /// <summary>A cell's place in <see cref="Blocks"/> and <see cref="Variants"/>.</summary>
    public static int IndexOf(int x, int y) => (y * LevelGrid.Width) + x;

    public static string IdentifierOf(string level, string collection, string category) => level + collection + category;

    bool ICheckedRecord.IsSound() =>
        Blocks.Length == LevelGrid.CellCount
        && Variants.Length == LevelGrid.CellCount
        && LevelGrid.Contains(PlayerPosition)
        && EnemyData.All(enemy => LevelGrid.Contains(enemy.X, enemy.Y))
        && BombData.All(bomb => LevelGrid.Contains(bomb.X, bomb.Y));
}
