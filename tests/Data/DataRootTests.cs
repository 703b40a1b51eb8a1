/*
 * Guards where the game's data may live: which names may become paths, and when the data root
 * moves or takes over older data. Bad names are tried on the saving, reading, renaming and
 * removing calls, with a Snapshot to show that no file changed. The moves run against
 * SharedStorage, whose scripted answers stand for the user's, and against a stopped clock.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Replays;
using Marrowind.Data.Saves;
using Marrowind.Data.Storage;

namespace Marrowind.Tests.Data;

public sealed class DataRootTests : DataTest
{
    [Fact]
    public void A_name_that_is_no_plain_segment_reaches_no_file()
    {
        MakeCollection("Pack", "a");
        var before = Snapshot();

        // ../Editor/Pack would lead back to the existing collection, and a lone surrogate has no
        // valid UTF-8 form. 130 times é is 130 characters but 260 bytes, above the 255 that common
        // file systems allow for a name.
        string[] names = ["", ".", "..", "../Editor/Pack", @"a\b", "nul\0", "half\uD800", new string('é', 130)];
        Assert.All(names, name =>
        {
            Assert.False(Files.SaveLevel(new Level(), name, Editor, "Pack", createCollection: true));
            Assert.False(Files.SaveLevel(new Level(), "a", Editor, name, createCollection: true));
            Assert.False(Files.CreateCollection(name, "Pack"));
            Assert.False(Files.RenameCollection(Editor, "Pack", name, moveScores: true, onlyDisplayName: false));
            Assert.False(Files.RemoveCollection(Editor, name));
            Assert.False(Files.RemoveLevel("a", Editor, name));
            Assert.False(Files.SaveLevelState(new LevelStateSave(), Editor, "a", name));
            Assert.False(Files.SaveReplay(new Replay { Category = Editor, Level = name }));
            Assert.Null(Files.ObtainLevel(Disk, Editor, name, "a", out _));
            Assert.Null(Files.GetCollection(Disk, Editor, name));
            Assert.Empty(Files.GetLevelNames(Disk, Editor, name));
            Assert.Throws<IOException>(() => Files.GenerateTempFilePath(name));
        });
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_longest_name_that_is_allowed_fits_every_file_made_from_it()
    {
        // Found by trial, so the test follows the limit in PlainName. Extensions are added to a
        // name, so that limit has to leave room for them.
        var name = Enumerable.Range(1, 255).Select(length => new string('n', length)).Last(PlainName.IsValid);

        MakeCollection(name, name);
        Assert.True(Files.SaveReplay(new Replay { Category = Editor, Level = name }));
    }

    [Fact]
    public void Nothing_compresses_to_a_whole_gzip_stream_and_no_bytes_are_none()
    {
        Assert.Empty(FileHelper.Decompress(FileHelper.Compress([])));
        Assert.Throws<InvalidDataException>(() => FileHelper.Decompress([]));
    }

    [Fact]
    public void The_switch_to_shared_storage_asks_until_allowed_and_takes_the_data_along()
    {
        // Temp and temp are two folders only where file names are case-sensitive; the lower-case
        // one and Player.log aren't taken along.
        foreach (var file in new[] { "scores.bytes", "Temp/kept", "temp/dropped", "Levels/Player.log" })
            Put(file, "x");
        var files = NewFiles(new SharedStorage(Sandbox + "/shared", answers: [false, true]));

        // Answering false leads to a second request, which is granted.
        files.SetToExternalStorage((_, answer) => answer(false));

        var root = files.GetPersistentDataPath();
        Assert.Equal(Sandbox + "/shared/Tarnbeck/Marrowind 3D", root);
        var copied = Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(file => Path.GetFileName(file));
        Assert.Equal(["kept", "scores.bytes"], copied.Order());
        Assert.True(Exists("scores.bytes"));
    }

    [Theory]
    [InlineData("/shared", false)]
    [InlineData(null, true)]
    public void Without_permission_or_shared_storage_the_data_root_stays(string? folder, bool allowed)
    {
        // With one answer in the array a second request would run past its end, so answering true
        // has to stop the asking. In the other row permission is given, but GetPath throws.
        var files = NewFiles(new SharedStorage(folder is null ? null : Sandbox + folder, [allowed]));

        files.SetToExternalStorage((_, answer) => answer(true));

        Assert.Equal(Root, files.GetPersistentDataPath());
    }

    [Theory]
    [InlineData(9, "older")]
    [InlineData(10, "current")]
    public void Only_a_fresh_installation_takes_over_the_older_data_folder(int ageInSeconds, string expected)
    {
        Put("../Voltrane 3D/config.bytes", "older");
        Put("config.bytes", "current");
        // The root's age decides: at 9 seconds it counts as fresh and the older config replaces
        // the current one, at 10 it no longer does.
        var now = new StoppedTime(Directory.GetCreationTimeUtc(Root).AddSeconds(ageInSeconds));

        new FileHelper(Root, new FolderResources(Root), now, Logger).TryMoveConfigToNewFolder();

        Assert.Equal(expected, Read("config.bytes"));
    }

    private sealed class SharedStorage(string? path, bool[] answers) : IExternalStorage
    {
        /// <summary>
        /// Counts the requests so far, and so is the index of the next answer.
        /// </summary>
        private int asked;

        /// <summary>
        /// Stays false even after a grant, so the outcome has to come from the callback.
        /// </summary>
        public bool HasWritePermission => false;

        public string GetPath() => path ?? throw new IOException("No storage");

        public void RequestWritePermission(Action<bool> answered) => answered(answers[asked++]);
    }
}
