namespace Marrowind.Game.Play;

/// <summary>What a win is worth, and the thresholds that it is rated by.</summary>
public readonly record struct Score(int TimeScore, int MoveScore, int DiamondScore, int MidScore, int MaxScore)
{
    public const int PerSecond = -100;
    public const int PerMove = -100;
    public const int PerShardlet = 10000;

    public int Total => TimeScore + MoveScore + DiamondScore;

    public int Stars => Total < MidScore ? 1 : Total < MaxScore ? 2 : 3;

    /// <summary>What the attempt in play is worth as it stands: the very sum that a win books.</summary>
    public static Score Of(Core core) => Of(core.ElapsedTime, core.MovesMade, core.ShardletsCollected, core.MidScore, core.MaxScore);

    public static Score Of(float seconds, int moves, int shardlets, int midScore, int maxScore) =>
        new((int)(seconds * PerSecond), PerMove * (moves + 1), PerShardlet * shardlets, midScore, maxScore);
}
