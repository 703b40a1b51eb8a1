/*
 * Checks the level file format and how FileHelper reads, saves and renames levels. Most tests put
 * gzipped JSON at LevelFile, load it through Obtain, and compare the bytes written back or the
 * reason given for a failure. Others build a Level straight from a record to see how parallel
 * arrays turn into blocks. A Level holds its blocks apart from the record it was read from, and
 * ToData makes a new record from the blocks.
 */
using Marrowind.Data;
using Marrowind.Data.Levels;
using static Marrowind.Data.Storage.FileHelper;

namespace Marrowind.Tests.Data;

public sealed class LevelFileTests : DataTest
{
    private const string LevelFile = "Levels/Editor/Pack/One.bytes";

    [Fact]
    public void A_hand_written_level_is_read_and_written_back_to_the_letter()
    {
        // The text must carry the running version to come back unchanged, because saving writes
        // GameInfo.Version even for a level that had none, as the next test shows.
        var json = OneLine($$"""
            {"x":[3,59],"y":[0,23],"type":[2,15],"variant":[0,3],"shardletCount":4,"midScore":500,"maxScore":900,
            "name":"Höhle","author":"Ann","appversion":"{{GameInfo.Version}}","onlineID":"id","freezekrogs":true,"gravity":false,
            "portData":[{"x":59,"y":23,"gravity":true,"freezeKrogs":false,"freezeEnemies":true}]}
            """);
        var file = Put(LevelFile, Gzip(json));

        var level = Obtain(out _)!;
        // With the file gone, the bytes compared below can only come from the level in memory.
        File.Delete(file);
        Files.SaveLevel(level, "One", Editor, "Pack", createCollection: false);

        // The second entry of each array describes this block: x 59, y 23, type 15, variant 3. Its
        // port settings come from portData, which names the same cell.
        Assert.Equal(BlockType.GravityPorts, level.Blocks[new Vector2(59, 23)].Type);
        Assert.Equal([new GravityPortData(59, 23, Gravity: true, FreezeKrogs: false, FreezeEnemies: true)], level.PortData);
        Assert.Equal(Utf8(json), Gunzip(file));
    }

    [Fact]
    public void Absent_and_null_members_are_written_as_empty_ones_and_unknown_members_are_ignored()
    {
        var file = Put(LevelFile, Gzip("""{"name":null,"portData":null,"x":null,"fromTheFuture":[{}]}"""));

        Files.SaveLevel(Obtain(out _), "One", Editor, "Pack", createCollection: false);

        // The message is logged, yet Obtain still gives a level that can be saved.
        Assert.Contains("Corrupted level", Log);
        var expected = OneLine($$"""
            {"x":[],"y":[],"type":[],"variant":[],"shardletCount":0,"midScore":0,"maxScore":0,"name":"","author":"",
            "appversion":"{{GameInfo.Version}}","onlineID":"","freezekrogs":false,"gravity":false,"portData":[]}
            """);
        Assert.Equal(Utf8(expected), Gunzip(file));
    }

    /// <summary>
    /// Both entries name cell 5, 6. Of two walls the first wins and the second is logged. A base
    /// (type 0) after a wall replaces it, variant included, without the message; a wall after a
    /// base is logged and ignored. Both rows with a base leave the level dirty. In the last row the
    /// arrays are too short: type -1 gives None and the missing variant becomes 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4 }, new[] { 1, 2 }, BlockType.Wall, 1, true, false)]
    [InlineData(new[] { 4, 0 }, new[] { 1, 2 }, BlockType.Base, 2, false, true)]
    [InlineData(new[] { 0, 4 }, new[] { 1, 2 }, BlockType.Base, 1, true, true)]
    [InlineData(new[] { -1 }, new int[0], BlockType.None, 0, false, false)]
    public void Entries_for_one_cell_resolve_to_one_block(int[] types, int[] variants, BlockType type, int variant, bool logged, bool dirty)
    {
        var level = new Level(new Level.Data { X = [5, 5], Y = [6, 6], Type = types, Variant = variants }, Logger);

        Assert.Equal([new LevelEntry(5, 6, type, variant)], level.ToData().Entries());
        Assert.Equal(logged, Log.Contains("Duplicate Key Found x:5 y:6 "));
        Assert.Equal(dirty, level.IsDirty);
    }

    [Fact]
    public void Edits_change_the_blocks_and_leave_the_record_as_it_was_read()
    {
        var level = new Level(new Level.Data { X = [1, 2, 3], Y = [0, 0, 0], Type = [4, 4, 4] });

        // Setting None removes a block just as RemoveBlock does, and on the empty cell 9, 9 it
        // adds nothing. Only the floppy at 1, 0 remains.
        level.SetBlock(1, 0, BlockType.Floppy, 2);
        level.SetBlock(2, 0, BlockType.None, 0);
        level.RemoveBlock(3, 0);
        level.SetBlock(9, 9, BlockType.None, 0);

        Assert.True(level.IsDirty);
        Assert.Equal([new LevelEntry(1, 0, BlockType.Floppy, 2)], level.ToData().Entries());
        Assert.Equal([4, 4, 4], level.D!.Type);
    }

    /// <summary>
    /// An absent file and a zero-length one both count as Empty, and reading deletes the
    /// zero-length one. A file with unusable content is Corrupt and stays on disk.
    /// </summary>
    [Theory]
    [InlineData("missing", ObtainFileResult.Empty, false)]
    [InlineData("empty", ObtainFileResult.Empty, false)]
    [InlineData("not gzip", ObtainFileResult.Corrupt, true)]
    [InlineData("cut in the trailer", ObtainFileResult.Corrupt, true)]
    [InlineData("not a level", ObtainFileResult.Corrupt, true)]
    public void A_level_that_cannot_be_read_says_why(string damage, ObtainFileResult expected, bool fileStays)
    {
        // "missing" falls through to null, so no file is put. Cutting three bytes leaves the
        // compressed data whole and shortens only the eight-byte gzip trailer, so the damage shows
        // only at the very end. "[1]" is sound gzip and sound JSON, but a list instead of an
        // object.
        var bytes = damage switch
        {
            "empty" => [],
            "not gzip" => Utf8(OneWall),
            "cut in the trailer" => Gzip(OneWall)[..^3],
            "not a level" => Gzip("[1]"),
            _ => null,
        };
        if (bytes is not null)
            Put(LevelFile, bytes);

        Assert.Null(Obtain(out var result));
        Assert.Equal(expected, result);
        Assert.Equal(fileStays, Exists(LevelFile));
    }

    [Fact]
    public void A_renamed_level_keeps_its_place_and_a_refused_rename_changes_nothing()
    {
        // Saved out of alphabetical order, so that the record's order and the sorted order of
        // GetLevelNames can be told apart below.
        MakeCollection("Pack", "b", "One", "a");
        var before = Snapshot();

        // Refused are a name already taken, the level's own name, an empty one and one that would
        // leave the folder.
        Assert.All(["a", "One", "", "../x"], name => Assert.False(Files.RenameLevel("One", Editor, "Pack", name)));
        Assert.False(Files.RenameLevel("missing", Editor, "Pack", "c"));
        Assert.Equal(before, Snapshot());

        Assert.True(Files.RenameLevel("One", Editor, "Pack", "Two"));
        Assert.Equal(["b", "Two", "a"], LevelsOf("Pack"));
        Assert.Equal(["Two", "a", "b"], Files.GetLevelNames(Disk, Editor, "Pack"));
        Assert.Equal("Two", Files.ObtainLevel(Disk, Editor, "Pack", "Two", out _)!.Name);
        Assert.Equal(2, Files.GetCollection(Disk, Editor, "Pack")!.Version);
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_no_litter()
    {
        Block(LevelFile);

        Assert.False(Files.SaveLevel(new Level(), "One", Editor, "Pack", createCollection: true));
        // Neither a partly written file nor a record for the new collection may remain.
        Assert.Empty(Snapshot());
    }

    private Level? Obtain(out ObtainFileResult result) => Files.ObtainLevel(Disk, Editor, "Pack", "One", out result);
}
