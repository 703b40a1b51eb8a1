/*
 * Checks how CloudIndex turns a flat listing, in which each node names its parent by id, into
 * paths that can be looked up, and which nodes it reports as leftovers. Tests pass Listed records
 * to its constructor and compare the ids that Find and Leftovers give back. The records' days
 * decide which of two namesakes is newer. DeepListing supplies chains of thousands of folders for
 * the tests of stack and memory use.
 */
using Marrowind.Online.Cloud;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Tests.Online;

public sealed class IndexTests
{
    /// <summary>
    /// Not a day of any month: Listed turns it into DateTime.MinValue instead of building a date
    /// from it.
    /// </summary>
    private const int Undated = 0;

    [Fact]
    public void Of_namesakes_the_newest_is_indexed_and_an_older_folder_goes_only_when_it_holds_no_file()
    {
        var index = new CloudIndex(
        [
            new Listed("root", null, null, NodeType.Root),
            new Listed("old game", "root", "Voltrane 3D"),
            new Listed("old levels", "old game", "Levels"),
            new Listed("treasure", "old levels", "a.bytes", NodeType.File),
            new Listed("hollow game", "root", "Voltrane 3D", Day: 2),
            new Listed("hollow backup", "hollow game", "Backup", Day: 2),
            new Listed("new game", "root", "Voltrane 3D", Day: 3),
            new Listed("stray", "new game", "Levels", NodeType.File, Day: 3),
            new Listed("first", "new game", "b.bytes", NodeType.File, Day: 3),
            new Listed("second", "new game", "b.bytes", NodeType.File, Day: 4),
        ]);

        // The hollow game holds only a folder, so it goes, and is reported without its child. The
        // old game is older still but stays because of the file deep inside it. Of the two b.bytes
        // the one from day 3 goes.
        Assert.Equal(["hollow game", "first"], index.Leftovers.Select(node => node.Id));
        string[] paths = ["", "/Levels", "/Levels/a.bytes", "/b.bytes", "/Backup"];
        // Levels leads into the old game, since the new game's node of that name is a file. Backup
        // isn't found, as it lies in a leftover.
        Assert.Equal(["new game", "old levels", "treasure", "second", null], paths.Select(path => index.Find("Voltrane 3D" + path)?.Id));
    }

    [Fact]
    public void An_empty_collection_folder_goes_only_once_the_listing_is_an_hour_past_it()
    {
        // By the local clock every node here is years old: only the listing's own times tell what may still be filling.
        var index = new CloudIndex(
        [
            new Listed("root", null, null, NodeType.Root),
            new Listed("game", "root", "Voltrane 3D"),
            new Listed("collections", "game", "Collections"),
            new Listed("old", "collections", "Old-1"),
            new Listed("fresh", "collections", "Fresh-2", Day: 2),
        ]);

        // The latest time in the listing is day 2. Old-1 is a day behind it and goes, while
        // Fresh-2 carries that very time and may still be filling.
        Assert.Equal(["old"], index.Leftovers.Select(node => node.Id));
        Assert.NotNull(index.FindFolder(CloudIndex.PathOfCollection("Fresh-2")));
        // Neither empty folder counts as a collection, though Fresh-2 can be found by its path.
        Assert.Empty(index.Collections);
    }

    [Fact]
    public void A_node_that_the_listing_gave_no_time_is_never_taken_for_an_older_one()
    {
        var index = new CloudIndex(
        [
            new Listed("root", null, null, NodeType.Root),
            new Listed("game", "root", "Voltrane 3D"),
            new Listed("undated file", "game", "b.bytes", NodeType.File, Day: Undated),
            new Listed("file", "game", "b.bytes", NodeType.File, Day: 3),
            new Listed("undated folder", "game", "Levels", Day: Undated),
            new Listed("folder", "game", "Levels", Day: 3),
        ]);

        // Compared as a plain date, DateTime.MinValue would make the undated nodes the oldest and
        // so leftovers. They are kept, but the dated namesakes are the ones found.
        Assert.Empty(index.Leftovers);
        Assert.Equal(["file", "folder"], new[] { "b.bytes", "Levels" }.Select(path => index.Find($"{CloudIndex.RootFolder}/{path}")?.Id));
    }

    [Fact]
    public void A_folder_tree_deeper_than_a_stack_is_indexed()
    {
        // A small stack shows at a few thousand folders what a worker's shows at some tens of thousands.
        const int StackBytes = 256 * 1024;
        const int Depth = 5_000;
        var listing = DeepListing(Depth);

        CloudIndex? index = null;
        // Code that recursed once for each folder would exhaust this stack. .NET can't catch that,
        // so the whole test run would end instead of this one test failing.
        var worker = new Thread(() => index = new CloudIndex(listing), StackBytes);
        worker.Start();
        worker.Join();

        Assert.NotNull(index);

        // The key is the folder name Deep-1 without its number.
        Assert.Equal(["Deep"], index.Collections.Keys);
        Assert.Empty(index.Leftovers);
        Assert.Equal("file", index.Find(CloudIndex.PathOfCollection("Deep-1") + string.Concat(Enumerable.Repeat("/deeper", Depth)) + "/a.bytes")?.Id);
    }

    [Fact]
    public void A_deep_tree_takes_memory_in_step_with_its_nodes()
    {
        var (shallow, deep) = (AllocatedFor(4_000), AllocatedFor(8_000));

        // Twice the folders may take twice the memory; a whole path kept for each of them would take four times.
        Assert.InRange(deep, shallow, shallow * 3);

        static long AllocatedFor(int depth)
        {
            var listing = DeepListing(depth);
            // Counts only this thread's allocations, so tests running beside it don't disturb the
            // figure, and starts after the listing is built.
            var before = GC.GetAllocatedBytesForCurrentThread();
            _ = new CloudIndex(listing);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void Only_a_root_that_lies_below_itself_is_a_cycle_and_handles_that_repeat_are_none()
    {
        List<INode> listing =
        [
            new Listed("root", null, null, NodeType.Root),
            new Listed("game", "root", "Voltrane 3D"),
            new Listed("", "game", "Levels"),
            new Listed("", "game", "Backup"),
            new Listed("twice", "game", "Collections"),
            new Listed("twice", "game", "Collections", Day: 2),
            new Listed("file", "twice", "stray.txt", NodeType.File),
        ];

        var index = new CloudIndex(listing);

        // Two nodes share the empty id and two share "twice", and still each path resolves, even
        // that of a file below a repeated id.
        Assert.Equal(["", "", "twice", "file"], new[] { "Levels", "Backup", "Collections", "Collections/stray.txt" }
            .Select(path => index.Find($"{CloudIndex.RootFolder}/{path}")?.Id));
        // Now the root's parent is "twice", which lies below game, which lies below the root:
        // following the parents never ends.
        listing[0] = new Listed("root", "twice", null, NodeType.Root);
        Assert.Throws<FormatException>(() => new CloudIndex(listing));
    }

    /// <summary>
    /// Folder "0" is Deep-1 and each further id lies in the one before it, with a file in the last.
    /// A depth of 3 gives 0, 1, 2, 3 and eight nodes in all.
    /// </summary>
    private static List<INode> DeepListing(int depth) =>
    [
        new Listed("root", null, null, NodeType.Root),
        new Listed("game", "root", "Voltrane 3D"),
        new Listed("collections", "game", "Collections"),
        new Listed("0", "collections", "Deep-1"),
        .. Enumerable.Range(1, depth).Select(i => new Listed($"{i}", $"{i - 1}", "deeper")),
        new Listed("file", $"{depth}", "a.bytes", NodeType.File),
    ];

    /// <summary>
    /// Age rests on the creation date alone, as the modification date is null. Day has to be
    /// Undated or a day of January.
    /// </summary>
    private sealed record Listed(string Id, string? ParentId, string? Name, NodeType Type = NodeType.Directory, int Day = 1) : INode
    {
        public DateTime CreationDate => Day == Undated ? DateTime.MinValue : new(2024, 1, Day);

        public DateTime? ModificationDate => null;

        public string? Owner => null;

        public long Size => 0;

        public bool Equals(INodeInfo? other) => Id == other?.Id;
    }
}
