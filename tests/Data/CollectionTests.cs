/*
 * Checks that a level collection's two halves stay in step: the record file, which holds the order
 * and the display name, and the folder of level files beside it. The tests read, correct, rename
 * and remove both, then turn to replacements and renames that were cut off. Such an interruption
 * is either thrown from the BetweenRenames hook or laid out by hand as the files it would leave.
 * Constructing an Installation on the same root then runs the repair, and Files shows the result.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Scores;
using Marrowind.Data.Storage;
using Marrowind.Platform.Storage;

namespace Marrowind.Tests.Data;

public sealed class CollectionTests : DataTest
{
    private const string RecordFile = "Levels/Editor/Pack.bytes";

    [Fact]
    public void Saving_levels_makes_a_record_that_lists_them_in_the_order_they_came()
    {
        MakeCollection("Pack", "b", "a");

        var json = """{"levels":["b","a"],"version":1,"category":"Editor","name":"Pack","onlineIdentifier":"","author":""}""";
        Assert.Equal(json, Read(RecordFile));
        var record = Files.GetCollection(Disk, Editor, "Pack")!;
        // The level after b is a; the last level and an unlisted one both give an empty string,
        // not null.
        Assert.Equal(["a", "", ""], new[] { "b", "a", "unknown" }.Select(record.GetNextLevel));
    }

    /// <summary>
    /// Each letter is a level name. In the first row a has no file yet stays, while c and d, found
    /// only on disk, are appended. In the second, b has no file and is dropped. In the third the
    /// names agree, so the record's order is kept.
    /// </summary>
    [Theory]
    [InlineData("ab", "bcd", "abcd")]
    [InlineData("abc", "ac", "ac")]
    [InlineData("ba", "ab", "ba")]
    public void A_record_is_corrected_against_its_folder(string listed, string onDisk, string expected)
    {
        Put(RecordFile, $$"""{"levels":[{{Quoted(listed)}}]}""");
        foreach (var name in onDisk)
            Put($"Levels/Editor/Pack/{name}.bytes", Gzip(OneWall));

        Assert.Equal(expected, string.Concat(LevelsOf("Pack")));
        // The correction is also written back, so merely reading a collection can change its
        // record file.
        Assert.Contains($"[{Quoted(expected)}]", Read(RecordFile));

        static string Quoted(string names) => string.Join(',', names.Select(name => $"\"{name}\""));
    }

    [Fact]
    public void Leftovers_are_listed_neither_as_levels_nor_as_collections()
    {
        Put(RecordFile, """{"name":"Shown"}""");
        Put("Levels/Editor/Pack/a.bytes", Gzip(OneWall));
        // These have something after .bytes, differ in case or have no name before the extension,
        // so a loose match on the extension would list them.
        foreach (var stray in new[] { "x.bytes.old", "x.bytes" + SafeFile.TemporaryExtension, "x.BYTES", ".bytes" })
        {
            Put("Levels/Editor/" + stray, "{}");
            Put("Levels/Editor/Pack/" + stray, "{}");
        }

        Assert.Equal([new LevelCollectionReference(Disk, Editor, "Pack", "Shown")], Files.GetCollections(Disk, Editor));
        Assert.Equal(["a"], LevelsOf("Pack"));
    }

    [Fact]
    public void An_unreadable_record_is_set_aside_and_rebuilt_from_its_folder()
    {
        MakeCollection("Pack", "a", "b");

        Put(RecordFile, """{"levels":["b",""");
        // Listing sets the damaged record aside and rebuilds it, with the folder's name in place
        // of the lost display name.
        Assert.Equal("Pack", Assert.Single(Files.GetCollections(Disk, Editor)).CollectionName);
        Put(RecordFile, "");
        Assert.Equal(["a", "b"], LevelsOf("Pack"));

        Assert.Equal("""{"levels":["b",""", Read(RecordFile + ".unreadable"));
        // The second bad record gets a numbered name, so the first one isn't overwritten.
        Assert.Equal("", Read(RecordFile + ".unreadable2"));
        Assert.True(Files.DoesCollectionExist(Editor, "Pack"));
    }

    [Fact]
    public void A_record_is_only_set_on_a_collection_that_exists_or_may_be_created()
    {
        var record = new LevelCollectionData { Name = "Shown" };

        Assert.False(Files.SetCollectionData(Editor, "Pack", record, create: false));
        Assert.False(Files.UpdateCollectionVersion(Editor, "Pack"));
        Assert.Empty(Snapshot());
        Assert.True(Files.SetCollectionData(Editor, "Pack", record, create: true));
        Assert.Equal("Shown", Files.GetCollection(Disk, Editor, "Pack")!.Name);
    }

    [Fact]
    public void Removing_takes_a_level_or_a_whole_collection_and_nothing_else()
    {
        MakeCollection("Kept", "a");
        // Taken while Kept is alone, so equality at the end means that no file of Pack remains and
        // Kept is unchanged.
        var before = Snapshot();
        MakeCollection("Pack", "a", "b");

        Assert.True(Files.RemoveLevel("a", Editor, "Pack"));
        Assert.False(Files.RemoveLevel("a", Editor, "Pack"));
        Assert.Equal(["b"], LevelsOf("Pack"));

        Assert.True(Files.RemoveCollection(Editor, "Pack"));
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData(true, "New")]
    [InlineData(false, "Pack")]
    public void Results_follow_a_renamed_collection_when_asked_to(bool moveScores, string expectedHome)
    {
        MakeCollection("Pack", "b", "a");
        var scores = new ScoreManager(Files);
        scores.StoreScore(700, 2, "a", 9, "Pack", Editor, Disk);
        // The same level and collection name in another category: this score has to stay put
        // whatever happens to the Editor one.
        scores.StoreScore(100, 1, "a", 9, "Pack", Categories.Online, Disk);
        // The answer is ignored. Asking about New beforehand checks that a mere look at a name
        // doesn't make it count as taken.
        Files.DoesLevelExist(Disk, "a", Editor, "New");

        Assert.True(Files.RenameCollection(Editor, "Pack", "New", moveScores, onlyDisplayName: false));

        Assert.Equal([new LevelCollectionReference(Disk, Editor, "New", "Pack")], Files.GetCollections(Disk, Editor));
        Assert.Equal(["b", "a"], LevelsOf("New"));
        Assert.Equal(["a.bytes", "b.bytes"], Directory.GetFiles($"{Root}/Levels/Editor/New").Select(Path.GetFileName).Order());
        // The first manager lived through the rename and the second loads from disk, so the
        // results in memory and the stored ones must agree.
        Assert.All([scores, new ScoreManager(Files)], manager =>
        {
            Assert.Equal(700, manager.ObtainScore("a", Editor, expectedHome, Disk)?.Score);
            Assert.Equal(100, manager.ObtainScore("a", Categories.Online, "Pack", Disk)?.Score);
        });
    }

    [Fact]
    public void A_folder_name_in_use_is_refused_but_any_display_name_will_do()
    {
        MakeCollection("Pack", "a");
        MakeCollection("Taken", "b");
        // A folder with a level but no record counts as in use too; renaming onto it would mix two
        // collections.
        Put("Levels/Editor/NoRecord/c.bytes", Gzip(OneWall));
        var before = Snapshot();

        Assert.All(["Taken", "NoRecord", "Pack"], name => Assert.False(Files.RenameCollection(Editor, "Pack", name, true, false)));
        Assert.Equal(before, Snapshot());

        // The display name is only stored inside the record, so a slash is allowed and the folder
        // stays Pack.
        Assert.True(Files.RenameCollection(Editor, "Pack", "This/That", moveScores: true, onlyDisplayName: true));
        Assert.Equal(new LevelCollectionReference(Disk, Editor, "Pack", "This/That"), Files.GetCollections(Disk, Editor)[0]);
    }

    [Fact]
    public void Built_in_collections_are_read_from_the_resources()
    {
        const EDataPath BuiltIn = EDataPath.Resources;
        Put("../resources/Levels/Main/Classic.bytes", """{"levels":["2","1"],"name":"The Classic"}""");
        Put("../resources/Levels/Main/Classic/1.bytes", Gzip(OneWall));
        Put("../resources/Levels/Main/Classic/2.bytes", Gzip(OneWall));

        var reference = Assert.Single(Files.GetCollections(BuiltIn, "Main"));

        // The listing of resources gives the folder's name, not The Classic from the record. The
        // record's order 2, 1 comes from GetCollection, whereas GetLevelNames answers 1, 2.
        Assert.Equal(new LevelCollectionReference(BuiltIn, "Main", "Classic", "Classic"), reference);
        Assert.Equal(["2", "1"], Files.GetCollection(reference)!.Levels);
        Assert.Equal(["1", "2"], Files.GetLevelNames(BuiltIn, "Main", "Classic"));
        Assert.True(Files.DoesLevelExist(BuiltIn, "1", "Main", "Classic"));
        Assert.False(Files.DoesLevelExist(BuiltIn, "3", "Main", "Classic"));
        Assert.Null(Files.GetCollection(BuiltIn, "Main", "Other"));
        Assert.Empty(Directory.GetFileSystemEntries(Root));
    }

    [Theory]
    [InlineData("archive")]
    [InlineData("package")]
    public void A_replacement_killed_between_its_renames_is_undone_at_the_next_start(string kind)
    {
        MakeCollection("Pack", "old", "added since");
        var installed = LevelFiles();
        var file = Put("in", kind == "archive"
            ? Gzip([.. Entry("new.bytes", Gzip(OneWall)), .. Entry("data.collection", Utf8("""{"levels":["new"],"name":"Pack"}"""))])
            : Gzip(PackageOf(OneWall)));
        // Stops the replacement when the old folder is out of the way and the new one isn't in
        // place yet. KilledHere has to escape uncaught, since a handler that tidied up would not
        // resemble a kill.
        Files.BetweenRenames = () => throw new KilledHere();

        Assert.Throws<KilledHere>(() => kind == "archive"
            ? Files.UnZipCollection(file, Editor, "Pack")
            : Files.InstallCollectionPackage(file, Editor));

        // Until the next start the levels are away, and neither reads nor a folder made by looking drop them from the record.
        Assert.False(Exists("Levels/Editor/Pack"));
        Assert.Null(Files.ObtainLevel(Disk, Editor, "Pack", "old", out _));
        Assert.Equal(["old", "added since"], LevelsOf("Pack"));

        using (new Installation(Root))
            Assert.Equal(installed, LevelFiles());

        Assert.Equal(["old", "added since"], LevelsOf("Pack"));
        Assert.False(Exists("Replaced"));
    }

    [Fact]
    public void A_replacement_killed_after_the_new_levels_moved_in_is_finished_at_the_next_start()
    {
        MakeCollection("Pack", "old");
        var record = """{"levels":["new"],"version":1,"name":"Pack"}""";
        // CreateDirectory runs first, as an argument, because Directory.Move needs the target's
        // parent to exist and the target itself not to.
        Directory.Move($"{Root}/Levels/Editor/Pack", Directory.CreateDirectory($"{Root}/Replaced/Editor").FullName + "/Pack");
        Put("Levels/Editor/Pack/new.bytes", Gzip(OneWall));
        // The new folder carries its record along until that takes the place of Pack.bytes. With
        // the new levels already in place, the start goes forward and drops the old ones instead
        // of bringing them back.
        Put("Levels/Editor/Pack/record.pending", record);

        using (new Installation(Root))
            Assert.Equal(record, Read(RecordFile));

        Assert.Equal(["new"], LevelsOf("Pack"));
        Assert.Equal(["Levels/Editor/Pack.bytes", "Levels/Editor/Pack/new.bytes"], LevelFiles().ConvertAll(file => file.Split(' ')[0]));
        Assert.False(Exists("Replaced"));
    }

    [Fact]
    public void A_rename_killed_before_its_folder_moved_is_undone_at_the_next_start()
    {
        MakeCollection("Pack", "b", "a");
        var record = Read(RecordFile);
        // The pending record sits in a folder that still has its old name, so putting it back
        // beside that folder undoes the rename.
        File.Move($"{Root}/{RecordFile}", $"{Root}/Levels/Editor/Pack/record.pending");

        using (new Installation(Root))
            Assert.Equal(record, Read(RecordFile));

        Assert.Equal([new LevelCollectionReference(Disk, Editor, "Pack", "Pack")], Files.GetCollections(Disk, Editor));
        Assert.Equal(["b", "a"], LevelsOf("Pack"));
    }

    // A newer build's records may hold members that this one doesn't know; an older build leaves the note where it is. A kill may
    // also come once the results have followed and before the note goes.
    [Theory]
    [InlineData("""{"from":"Pack","name":"Shown","onlineIdentifier":"Shown-1","movesResults":true,"since":2}""", "Pack", "Shown", "Shown-1", "New")]
    [InlineData("""{"from":"Pack","name":"Shown","onlineIdentifier":"","movesResults":true}""", "New", "Shown", "", "New")]
    [InlineData("""{"from":"Pack","name":"Shown","onlineIdentifier":"","movesResults":false}""", "Pack", "Shown", "", "Pack")]
    [InlineData("""{"from":"New","name":"Shown","onlineIdentifier":"","movesResults":true}""", "Pack", "Old", "", "Pack")]
    [InlineData("""{"from":"../Pack","name":"Shown","onlineIdentifier":"","movesResults":true}""", "Pack", "Old", "", "Pack")]
    [InlineData("""{"from":"Pack","na""", "Pack", "Old", "", "Pack")]
    public void A_rename_killed_after_its_folder_moved_is_finished_at_the_next_start_by_its_note(
        string note, string resultsWereUnder, string name, string onlineIdentifier, string resultsUnder)
    {
        // In the first three rows the note is usable: its name and identifier go into the record,
        // and the results end up under New only if movesResults is true. In the last three it
        // names its own folder, names a path or is cut off, so the record keeps Old and the
        // results stay under Pack.
        MakeCollection("Pack", "a");
        new ScoreManager(Files).StoreScore(700, 2, "a", 9, resultsWereUnder, Editor, Disk);
        Directory.Move($"{Root}/Levels/Editor/Pack", $"{Root}/Levels/Editor/New");
        // The record already has its new file name but still the old display name, which only the
        // note can correct.
        Put("Levels/Editor/New.bytes", """{"levels":["a"],"version":1,"category":"Editor","name":"Old","onlineIdentifier":"","since":2}""");
        Put("Levels/Editor/New/rename.pending", note);

        using (var next = new Installation(Root))
            Assert.Equal(700, next.Game.Scores.ObtainScore("a", Editor, resultsUnder, Disk)?.Score);

        var record = Files.GetCollection(Disk, Editor, "New")!;
        Assert.Equal((name, onlineIdentifier), (record.Name, record.OnlineIdentifier));
        Assert.Equal(["a"], record.Levels);
        // The note goes even when it was unusable, or the next start would meet it again.
        Assert.False(Exists("Levels/Editor/New/rename.pending"));
    }

    [Fact]
    public void Files_whose_writing_was_cut_short_are_removed_at_the_next_start()
    {
        MakeCollection("Pack", "a");
        // These cover the root itself, the level and state folders down to a collection, and Temp.
        string[] leftovers = ["1.partial", "Levels/Editor/Pack/2.partial", "Level States/Editor/Pack/3.partial", "Temp/4.partial"];
        foreach (var leftover in leftovers)
            Put(leftover, "cut sho");

        Put("Not the game's/5.partial", "somebody else's");

        using (new Installation(Root))
            Assert.All(leftovers, leftover => Assert.False(Exists(leftover)));

        // The clean-up goes by place as well as by extension, so a file in a folder that isn't the
        // game's survives.
        Assert.True(Exists("Not the game's/5.partial"));
        Assert.Equal(["a"], LevelsOf("Pack"));
    }

    /// <summary>
    /// LevelData runs parallel to Levels: the text at index 0 belongs to the level called new. It
    /// is the level's plain text, whereas an archive entry holds it compressed.
    /// </summary>
    private static byte[] PackageOf(string level) => RecordJson.ToBytes(new LevelCollectionPackage
    {
        CollectionReference = new(Disk, Editor, "Pack", "Pack"),
        CollectionData = new LevelCollectionData { Levels = ["new"], Version = 1, Name = "Pack" },
        LevelData = [level],
    });

    /// <summary>
    /// Leaves out the input file and the scores, so that collections alone are compared across a
    /// start.
    /// </summary>
    private List<string> LevelFiles() => Snapshot().FindAll(file => file.StartsWith("Levels/", StringComparison.Ordinal));

    private sealed class KilledHere : Exception;
}
