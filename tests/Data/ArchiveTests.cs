/*
 * Packs folders, backups and level collections into archives and unpacks them again, pinning down
 * the byte format, the progress reports and the rule that a failure leaves the old files as they
 * were. The tests lay out files with Put or MakeCollection, run an operation and read the outcome
 * back. Where an archive has to be refused, Snapshot is compared before and after to show that no
 * file changed. SoundEntries is the valid content that the failure cases start from and damage.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;

namespace Marrowind.Tests.Data;

public sealed class ArchiveTests : DataTest
{
    private const string Record = """{"levels":["new"],"name":"Received"}""";

    private static readonly byte[] SoundEntries = [.. Entry("new.bytes", Gzip(OneWall)), .. Entry("data.collection", Utf8(Record))];

    [Fact]
    public async Task A_folder_packs_into_the_documented_bytes_and_reports_progress()
    {
        Put("in/a", "1");
        Put("in/empty", "");
        Put("in/skip.tmp", "x");
        Put("in/ж/b", "23");
        List<double> reports = [];

        Assert.True(await Files.CompressDirectoryTask(Root + "/in/", Root + "/out", ["skip.tmp"], new Progress(reports.Add)));

        // Each entry is the path length in UTF-16 units, the path in UTF-16, the data length and
        // the data, with both lengths as four little-endian bytes. So ж/b gives 03000000, 3604
        // 2F00 6200, 02000000, 3233. An empty file still gets an entry, with length 0.
        var expected = "01000000 6100 01000000 31  05000000 65006D00700074007900 00000000  03000000 36042F006200 02000000 3233";
        Assert.Equal(expected.Replace(" ", ""), Convert.ToHexString(Gunzip(Root + "/out")));
        // Three files are packed and the last report says 75, so a caller can't wait for 100 to
        // learn that packing is done.
        Assert.Equal([25, 50, 75], reports);

        FileHelper.DecompressToDirectory(Root + "/out", Root + "/back", progress: null);
        Assert.Equal("23", Read("back/ж/b"));
    }

    [Fact]
    public async Task A_packing_that_fails_midway_says_so_and_leaves_the_previous_archive()
    {
        Put("in/a", "1");
        var vanishing = Put("in/b", "2");
        var archive = Put("out", "previous");
        bool? result = null;

        // The report deletes in/b while packing is under way, so a file that was there at the
        // start can't be read later. Repeated reports do no harm, as File.Delete ignores a missing
        // file.
        await Files.CompressDirectory(Root + "/in", archive, new Progress(_ => File.Delete(vanishing)), ok => result = ok, []);

        Assert.False(result);
        Assert.Equal("previous", Read("out"));
    }

    [Fact]
    public async Task The_backup_holds_the_data_root_but_not_the_previous_backup()
    {
        Put("scores.bytes", "{}");
        Put("Temp/backup.zip", "previous");
        var backup = "";

        await Files.CompressAndReturnSaveData(path => backup = path);

        Assert.Equal(Entry("scores.bytes", Utf8("{}")), Gunzip(backup));
    }

    [Fact]
    public async Task A_zipped_collection_installs_under_another_name()
    {
        MakeCollection("Pack", "b", "a");
        List<string> archives = [];

        await Files.ZipCollection(new(Disk, Categories.Online, "Pack", ""), archives.Add, progress: null);
        // A missing collection is answered with an empty path through the same callback, not with
        // an exception.
        await Files.ZipCollection(new(Disk, Editor, "Missing", ""), archives.Add, progress: null);

        Assert.Equal([Root + "/Temp/Pack.zipcollection", ""], archives);
        Assert.True(Files.UnZipCollection(archives[0], Editor, "Copy"));
        Assert.Equal(["b", "a"], LevelsOf("Copy"));
    }

    [Fact]
    public void An_archive_replaces_the_collection_completely_and_picks_up_nothing_left_from_an_earlier_one()
    {
        MakeCollection("Pack", "old");
        // If Temp/Collection were reused as it stands, this file would be installed along with the
        // new levels.
        Put("Temp/Collection/stale.bytes", Gzip(OneWall));
        bool? told = null;

        Assert.True(Files.UnZipCollection(Put("in", Gzip(SoundEntries)), Editor, "Pack", ok => told = ok));

        Assert.True(told);
        // The record is stored unchanged, so its display name stays Received although the folder
        // is called Pack.
        Assert.Equal(Record, Read("Levels/Editor/Pack.bytes"));
        Assert.Equal(["Levels/Editor/Pack.bytes", "Levels/Editor/Pack/new.bytes", "in"], Snapshot().Select(file => file.Split(' ')[0]));
    }

    /// <summary>
    /// With puts the faulty entry behind the sound ones. An installer that wrote entries as it read
    /// them would already have changed the collection on meeting the fault, so the whole archive
    /// has to be checked first.
    /// </summary>
    [Theory]
    [InlineData("no entries")]
    [InlineData("no record")]
    [InlineData("empty record")]
    [InlineData("record with a path for a level")]
    [InlineData("two records")]
    [InlineData("damaged level")]
    [InlineData("parent path")]
    [InlineData("rooted path")]
    [InlineData("backslash")]
    [InlineData("cut entry")]
    [InlineData("cut gzip")]
    [InlineData("huge path length")]
    [InlineData("huge data length")]
    [InlineData("negative length")]
    [InlineData("inflates too far")]
    public void A_broken_or_hostile_archive_changes_nothing(string fault)
    {
        MakeCollection("Pack", "old");
        // The cut entry announces two data bytes and holds one; the cut gzip lacks its eight-byte
        // trailer of checksum and size. The huge data length replaces the four length bytes that
        // end an empty entry. The last arm serves "inflates too far": 65 << 20 is 68,157,440 zero
        // bytes, which gzip shrinks to a small file.
        var archive = Put("in", fault switch
        {
            "no entries" => FileHelper.Compress([]),
            "no record" => Gzip(Entry("new.bytes", Gzip(OneWall))),
            "empty record" => With(Entry("data.collection", [])),
            "record with a path for a level" => With(Entry("data.collection", Utf8("""{"levels":["../x"]}"""))),
            "two records" => With(Entry("more.collection", Utf8(Record))),
            "damaged level" => With(Entry("new.bytes", Utf8("?"))),
            "parent path" => With(Entry("../../../x", [1])),
            "rooted path" => With(Entry(Sandbox + "/x", [1])),
            "backslash" => With(Entry(@"..\x", [1])),
            "cut entry" => With(Entry("x", [1, 2])[..^1]),
            "cut gzip" => Gzip(SoundEntries)[..^8],
            "huge path length" => With(BitConverter.GetBytes(int.MaxValue)),
            "huge data length" => With([.. Entry("x", [])[..^4], .. BitConverter.GetBytes(int.MaxValue)]),
            "negative length" => With(BitConverter.GetBytes(-1)),
            _ => With(Entry("x", new byte[65 << 20])),
        });
        var before = Snapshot();

        Assert.False(Files.UnZipCollection(archive, Editor, "Pack", Assert.False));
        Assert.Equal(before, Snapshot());

        static byte[] With(byte[] extra) => Gzip([.. SoundEntries, .. extra]);
    }

    [Fact]
    public void A_level_that_the_record_lists_twice_is_listed_once()
    {
        const string twice = """{"levels":["new","new"],"name":"Received"}""";
        var archive = Put("in", Gzip([.. Entry("new.bytes", Gzip(OneWall)), .. Entry("data.collection", Utf8(twice))]));

        Assert.True(Files.UnZipCollection(archive, Editor, "Pack"));

        Assert.Equal(["new"], LevelsOf("Pack"));
    }

    [Fact]
    public void The_old_levels_come_back_when_the_record_cannot_be_written()
    {
        MakeCollection("Pack", "old");
        Block("Levels/Editor/Pack.bytes");
        var archive = Put("in", Gzip(SoundEntries));
        var before = Snapshot();

        Assert.False(Files.UnZipCollection(archive, Editor, "Pack"));
        Assert.Equal(before, Snapshot());
    }

    // The standard library's own would report on another thread, some time later.
    private sealed class Progress(Action<double> report) : IProgress<double>
    {
        /// <summary>
        /// Runs the callback before packing goes on, which the test that deletes a file from within
        /// a report depends on.
        /// </summary>
        public void Report(double value) => report(value);
    }
}
