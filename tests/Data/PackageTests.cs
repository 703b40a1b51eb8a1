/*
 * Checks packing a level collection into one gzipped JSON file and installing such a file again.
 * The same Package text is the input of the install test and the expected output of the packing
 * test, which ties both directions to one format. The remaining tests break the package or the
 * target folder, or install over an existing collection. Where an install fails, snapshots taken
 * before and after must match, since it has to change everything or nothing.
 */
using System.Text.Json;
using Marrowind.Data.Levels;

namespace Marrowind.Tests.Data;

public sealed class PackageTests : DataTest
{
    /// <summary>
    /// A package holds each level as a JSON string containing the level's own JSON, hence the
    /// escaped quotes. This field must stay above Package, because static initializers run in the
    /// order of the text.
    /// </summary>
    private static readonly string QuotedLevel = $"\"{OneWall.Replace("\"", "\\\"")}\"";

    /// <summary>
    /// The leveldata texts run parallel to the levels b, gone and a. The empty text belongs to
    /// "gone", which installs without a level file.
    /// </summary>
    private static readonly string Package = OneLine($$"""
        {"collectionReference":{"path":1,"category":"Editor","folderName":"Pack","collectionName":"Shown"},
        "collectionData":{"levels":["b","gone","a"],"version":7,"category":"Editor","name":"Shown","onlineIdentifier":"id","author":"Ann"},
        "leveldata":[{{QuotedLevel}},"",{{QuotedLevel}}]}
        """);

    [Fact]
    public void A_hand_written_package_installs_with_its_record_as_it_came()
    {
        Assert.True(Files.InstallCollectionPackage(Put("in", Gzip(Package)), Categories.Online, out var installed));

        // The category passed to the call replaces the package's "Editor" in the reference and in
        // the path, while the stored record keeps its text unchanged.
        Assert.Equal(new LevelCollectionReference(Disk, Categories.Online, "Pack", "Shown"), installed);
        Assert.Equal(JsonElement.Parse(Package).GetProperty("collectionData").GetRawText(), Read("Levels/Online/Pack.bytes"));
        Assert.Equal(["a", "b"], Files.GetLevelNames(Disk, Categories.Online, "Pack"));
        Assert.Single(Files.ObtainLevel(EDataPath.Online, Categories.Online, "Pack", "a", out _)!.Blocks);
    }

    [Fact]
    public void A_collection_packs_into_the_same_text()
    {
        Put("Levels/Editor/Pack.bytes", JsonElement.Parse(Package).GetProperty("collectionData").GetRawText());
        Put("Levels/Editor/Pack/a.bytes", Gzip(OneWall));
        Put("Levels/Editor/Pack/b.bytes", Gzip(OneWall));
        // A level file of zero length is packed as an empty text.
        Put("Levels/Editor/Pack/gone.bytes", "");
        Put("Temp/old/stale", "x");
        var target = Files.GenerateTempFilePath("Pack.levelpackage");

        Assert.True(Files.GenerateCollectionPackage(new(Disk, Editor, "Pack", "Shown"), target));

        Assert.Equal(Utf8(Package), Gunzip(target));
        // Only the new package is left; the old folder in Temp has been cleared away.
        Assert.Single(Directory.GetFileSystemEntries(Files.TempDirectoryPath));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Pack")]
    public void A_missing_collection_or_one_with_a_damaged_level_is_not_packed(string folder)
    {
        MakeCollection("Pack", "a");
        // Sound gzip around JSON that breaks off, so the damage appears only when the level is
        // parsed.
        Put("Levels/Editor/Pack/a.bytes", Gzip("{"));

        Assert.False(Files.GenerateCollectionPackage(new(Disk, Editor, folder, folder), Files.TempFilePath));
        Assert.False(File.Exists(Files.TempFilePath));
    }

    /// <summary>
    /// In order: no record, a folder name that climbs out, a level name that climbs out, four level
    /// names for three texts, and a text that isn't a level.
    /// </summary>
    [Theory]
    [InlineData("\"collectionData\"", "\"noRecord\"")]
    [InlineData("\"folderName\":\"Pack\"", "\"folderName\":\"..\"")]
    [InlineData("\"gone\"", "\"../../../escaped\"")]
    [InlineData("\"a\"]", "\"a\",\"oneTooMany\"]")]
    [InlineData(",\"\",", ",\"not a level\",")]
    public void A_broken_package_leaves_the_installed_collection_as_it_was(string sound, string broken)
    {
        MakeCollection("Pack", "a", "b");
        var package = Put("in", Gzip(Package.Replace(sound, broken)));
        var before = Snapshot();

        Assert.False(Files.InstallCollectionPackage(package, Editor));
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData("Levels/Editor/Pack/a.bytes")]
    [InlineData("Levels/Editor/Pack.bytes")]
    public void A_write_that_fails_midway_leaves_the_installed_collection_as_it_was(string unwritable)
    {
        MakeCollection("Pack", "a", "b");
        // Level b comes first in the package, so it may already be replaced when a later write
        // fails. Its odd content makes the snapshot show whether it was put back.
        Put("Levels/Editor/Pack/b.bytes", "the first level to be replaced");
        Block(unwritable);
        var package = Put("in", Gzip(Package));
        var before = Snapshot();

        Assert.False(Files.InstallCollectionPackage(package, Editor));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_package_replaces_the_levels_that_it_carries_and_keeps_the_others()
    {
        MakeCollection("Pack", "gone", "newer");
        // This file isn't in the record, which lists only "gone" and "newer", yet the install must
        // overwrite it.
        Put("Levels/Editor/Pack/a.bytes", "outdated");

        Assert.True(Files.InstallCollectionPackage(Put("in", Gzip(Package)), Editor));

        // The package's order comes first, and levels known only locally follow.
        Assert.Equal(["b", "gone", "a", "newer"], Files.GetCollection(Disk, Editor, "Pack")!.Levels);
        Assert.Single(Files.ObtainLevel(Disk, Editor, "Pack", "a", out _)!.Blocks);
    }
}
