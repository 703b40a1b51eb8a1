/*
 * Covers the lists of collections and levels: naming, renaming, removing, and coming back from a
 * level. Levels are put on disk first, through Store or as plain files, and the editor is then
 * entered and worked by its visible texts. Results are read from the screen and from the stored
 * records, so a message alone does not pass for an effect.
 */
using Marrowind.Data.Levels;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Editor;

public sealed class MenuTests : EditorTest
{
    /// <summary>
    /// With 1 and 3 taken, the gap at 2 is used. A gap of 0 leaves out nothing, so 1 to 102 are
    /// taken and 103 follows, which also shows that the search goes past two digits.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "New Level 2")]
    [InlineData(102, 0, "New Level 103")]
    public void ANewLevelTakesTheFirstFreeName(int highest, int gap, string expected)
    {
        Store("Room");
        // The copies are made as bare files and not through the editor, so the free name has to
        // take account of what lies in the folder.
        foreach (var number in Enumerable.Range(1, highest).Where(number => number != gap))
            File.Copy(PathOf("Room"), PathOf($"New Level {number}"));

        Editor.Enter().OnEntry(Mine).Screen.Click("NEW");

        Assert.Contains(expected, Screen.Texts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterACorruptLevelTheMenuIsBackWithNothingOpen(bool remove)
    {
        OpenRoom();
        // Written while Room is open; Escape then leads back to the list, where the new file must
        // appear.
        File.WriteAllText(PathOf("Broken"), "not a level");
        Screen.Press(Key.Escape);

        Editor.OnEntry("Broken").Screen.ShouldShow("Level file is corrupt, do you want to remove it?").Answer(remove);
        // The shortcuts for saving and for the other editor command must do nothing now, since no
        // level is open.
        Editor.Settle().Screen.Press(Key.S, Key.LeftControl).Press(Key.A, Key.LeftControl);

        Assert.True(Screen.CanPress("Room"));
        Assert.Equal((false, false), (Editor.IsEditing, Game.Game.Loader.IsBusy));
        // Yes deletes the file; no must leave its text untouched.
        Assert.Equal(remove ? null : "not a level", File.Exists(PathOf("Broken")) ? File.ReadAllText(PathOf("Broken")) : null);
    }

    [Fact]
    public void BackInTheListTheLevelJustLeftShowsAsChosenAndLoadsAtOnce()
    {
        OpenRoom();
        Screen.Press(Key.Escape);
        Editor.Settle();

        Assert.True(Screen.CanPress("LOAD"), "The level just left shows as chosen, but it can't be loaded.");
        // No entry is clicked first: the level just left has to be the chosen one already.
        Screen.Choose("LOAD");
        Editor.Settle();
        Assert.True(Editor.IsEditing);
    }

    [Fact]
    public void ANameThatIsTakenIsRefusedWithAMessage()
    {
        Store("Room");
        // Seven shardlets set Hall apart from Room, so the last assertion would notice if the
        // refused rename had overwritten it.
        Store("Hall", "shardlets: 7");
        Store("Attic", collection: "Other");

        Editor.Enter().OnEntry(Mine, "RENAME").Screen.Enter("Other").ShouldShow("already taken").Answer();
        // A name of spaces alone counts as empty.
        Editor.OnEntry(Mine, "RENAME").Screen.Enter("    ").ShouldShow("can't be empty").Answer();
        Editor.OnEntry(Mine).OnEntry("Room", "RENAME").Screen.Enter("Hall").ShouldShow("already taken").Answer();

        Assert.Equal(["Room", "Hall"], Editor.Record(Mine)!.Levels);
        Assert.Equal(["Attic"], Editor.Record("Other")!.Levels);
        Assert.Equal(7, Editor.Stored(Mine, "Hall")!.ShardletCount);
    }

    [Fact]
    public void AnUploadedCollectionKeepsItsFolderWhenRenamedAndCanBeRemoved()
    {
        Store("Room");
        var record = Editor.Record(Mine)!;
        // With an online identifier the record counts as uploaded.
        record.OnlineIdentifier = Mine;
        Editor.Files.SetCollectionData(Categories.Editor, Mine, record, create: false);

        Editor.Enter().OnEntry(Mine, "RENAME").Screen.Enter("Shared");
        // The record is still found under the folder name Mine, while the name shown has become
        // Shared.
        Assert.Equal("Shared", Editor.Record(Mine)!.Name);

        Editor.OnEntry("Shared", "REMOVE").Screen.ShouldShow("Are you sure you want to remove Shared?").Answer();
        Screen.ShouldShow("Nothing here yet");
        Assert.Null(Editor.Record(Mine));
    }
}
