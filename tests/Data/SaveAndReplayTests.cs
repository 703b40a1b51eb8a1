/*
 * Checks the JSON of saved level states and of replays by placing hand-written text, loading it
 * through FileHelper and comparing what is written back. A saved state belongs to one level, and
 * loading deletes it if its identifier, grid or positions don't fit. The replay is read from the
 * resource folder and stored under the data root, with a name taken from the stopped clock.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Replays;
using Marrowind.Data.Saves;

namespace Marrowind.Tests.Data;

public sealed class SaveAndReplayTests : DataTest
{
    internal const string SaveFile = "Level States/Editor/Pack/a.bytes";

    internal const string ReplayJson =
        """{"moves":[{"direction":0},{"direction":3}],"times":[0,0.5],"level":"Lvl_1","collection":"C","category":"Main","dataPath":1}""";

    /// <summary>
    /// One short of the grid, because SaveJson puts a first value of its own before it. Must stay
    /// above SaveJson, which reads it while being initialized.
    /// </summary>
    private static readonly string Cells = string.Join(',', Enumerable.Repeat(0, LevelGrid.CellCount - 1));

    internal static string SaveJson { get; } = OneLine($$"""
        {"blocks":[-1,{{Cells}}],"variants":[0,{{Cells}}],"enemyData":[{"x":1,"y":2,"rotation":90,"state":2}],
        "bombData":[{"x":3,"y":4,"explodeTime":0.5}],"identifier":"aPackEditor","timePlayed":12.5,"shardLets":3,
        "playerPosition":{"x":59,"y":23},"savesLeft":1,"bulletTime":4,"gravity":true,"floppys":2}
        """);

    [Fact]
    public void A_hand_written_save_is_read_and_written_back_with_the_frozen_flag_last()
    {
        Put(SaveFile, SaveJson);

        var save = Files.LoadLevelState(Editor, "a", "Pack")!;
        Files.SaveLevelState(save, Editor, "a", "Pack");

        Assert.Equal((new Vector2(59, 23), new EnemyData(1, 2, 90, EnemyState.Clockwise)), (save.PlayerPosition, save.EnemyData[0]));
        // The input lacks freezeEnemies. It loads as false and is written after the other members,
        // in place of the closing brace cut off here.
        Assert.Equal(SaveJson[..^1] + ""","freezeEnemies":false}""", Read(SaveFile));
    }

    /// <summary>
    /// In order: the identifier of another level, a blocks array one cell short, and positions just
    /// outside x 0 to 59 and y 0 to 23.
    /// </summary>
    [Theory]
    [InlineData("aPackEditor", "bPackEditor")]
    [InlineData("[-1,", "[")]
    [InlineData("\"x\":59", "\"x\":60")]
    [InlineData("\"y\":2,", "\"y\":-1,")]
    [InlineData("\"y\":4", "\"y\":24")]
    public void A_save_that_does_not_fit_the_level_is_deleted(string sound, string broken)
    {
        Put(SaveFile, SaveJson.Replace(sound, broken));

        Assert.Null(Files.LoadLevelState(Editor, "a", "Pack"));
        Assert.False(Files.HasLevelState(Editor, "a", "Pack"));
    }

    [Fact]
    public void A_built_in_replay_plays_one_move_at_a_time_and_is_stored_under_the_local_time()
    {
        Put("../resources/Replays/Main/Lvl_1/Lvl_1_2024.bytes", ReplayJson);
        Assert.Null(Files.GetReplayPaths(Disk, "Main"));

        var replay = Files.LoadReplay(EDataPath.Resources, Assert.Single(Files.GetReplayPaths(EDataPath.Resources, "Main")!))!;

        // A call yields at most one move: 9 is past both times but gives only the first. Then 0.4
        // falls short of the second move's 0.5, 0.5 reaches it, and the last call finds nothing
        // left.
        Assert.Equal([Vector2.UnitX, Vector2.Zero, -Vector2.UnitY, Vector2.Zero], new[] { 9, 0.4f, 0.5f, 9 }.Select(replay.GetDirection));
        Assert.True(replay.Done);
        Assert.Equal(replay.Moves[1], new Direction(-Vector2.UnitY));
        Files.SaveReplay(replay);
        Assert.Equal(ReplayJson, Read("Replays/Main/Lvl_1/Lvl_1_2024-03-05-142501.bytes"));
        Assert.Single(Files.GetReplayPaths(Disk, "Main")!);
    }
}
