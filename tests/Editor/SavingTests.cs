/*
 * Checks when the editor writes a level, when it asks and when it refuses. The tests change the
 * open room, try the ways of saving or leaving, and compare the editor's state with the level read
 * back from disk through Editor.Stored and with the collection's Version. That second look
 * matters, because the message for a successful save also appears when there was nothing to write.
 */
using Marrowind.Data.Levels;
using Marrowind.Editor.Levels;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Editor;

public sealed class SavingTests : EditorTest
{
    [Fact]
    public void OnlyAChangeIsWrittenOrAskedAbout()
    {
        OpenRoom();
        var version = Editor.Record(Mine)!.Version;
        Screen.Press(Key.S, Key.LeftControl).ShouldShow("Saved!");
        // An unchanged level reports success but leaves the version as it was.
        Assert.Equal(version, Editor.Record(Mine)!.Version);

        // Two clicks on one change raise the version once, and Escape then leaves without a
        // question.
        Editor.Place(BlockType.Krog, (5, 3)).Screen.Click("SAVE").Click("SAVE").Press(Key.Escape);
        Assert.Equal((version + 1, false), (Editor.Record(Mine)!.Version, Editor.IsEditing));

        // The erased cell is a change, so Escape asks. After a no, the reopened level still has
        // the block.
        Editor.OnEntry("Room").Place(BlockType.None, (5, 3)).Screen.Press(Key.Escape).Answer(yes: false);
        Assert.Equal(BlockType.Krog, Editor.OnEntry("Room").TypeAt(5, 3));
    }

    [Theory]
    [InlineData("SAVE")]
    [InlineData("TEST")]
    [InlineData("SETUP")]
    [InlineData("UPLOAD")]
    [InlineData("Control + A")]
    public void WithoutAStartNothingIsWrittenPlayedOrOpened(string way)
    {
        OpenRoom();
        // The wall replaces the start, which leaves the level incomplete.
        Editor.Place(BlockType.Wall, (4, 4));

        (way == "Control + A" ? Screen.Press(Key.A, Key.LeftControl) : Screen.Click(way)).ShouldShow("Please place exit and start tiles");

        Assert.False(Game.Game.Loader.IsBusy);
        // Leaving asks a question of its own, because this state can't be saved. No means stay,
        // and the file on disk keeps its start.
        Screen.Click("back").ShouldShow("Start or exit point is not placed, ignore latest changes?").Answer(yes: false);
        Assert.True(Editor.IsEditing);
        Assert.Equal(BlockType.Player, Editor.Stored(Mine, "Room")!.Blocks[new Vector2(4, 4)].Type);
    }

    [Fact]
    public void AFailedWriteSaysSoAndKeepsTheLevelOpenAndChanged()
    {
        OpenRoom();
        Editor.Place(BlockType.Krog, (5, 3));
        File.Delete(PathOf("Room"));
        // A folder in the place of the level's file makes the write fail.
        Directory.CreateDirectory(PathOf("Room"));

        Screen.Click("SAVE").ShouldShow(Refusals.NotSaved).ShouldNotShow("Saved!").Answer();
        Screen.Click("TEST").ShouldShow(Refusals.NotSaved).Answer();
        // Leaving and answering yes tries to save, and the failure must not close the level.
        Screen.Click("back").Answer().ShouldShow(Refusals.NotSaved).Answer();
        Assert.True(Editor.IsEditing);

        Directory.Delete(PathOf("Room"));
        Screen.Click("SAVE").ShouldShow("Saved!");
        // Nothing was changed since the failure, so the block gets to disk only if the level was
        // still held as changed.
        Assert.Equal(BlockType.Krog, Editor.Stored(Mine, "Room")!.Blocks[new Vector2(5, 3)].Type);
    }

    [Fact]
    public void TypingThroughAnotherLevelsNameLeavesThatLevelAlone()
    {
        Store("Cave", "shardlets: 7");
        OpenRoom();

        Screen.Click("SETUP").Click("Level name").Press(Key.A, Key.LeftControl).Press(Key.Backspace).ShouldShow("can't be empty");
        Screen.Type("Cav");
        // The rename takes effect while typing: Cav is already in the record before Enter.
        Assert.Equal(["Cave", "Cav"], Editor.Record(Mine)!.Levels);
        // Cave belongs to the other level and is refused; one letter more makes Caver, which is
        // free.
        Screen.Type("e").ShouldShow("already taken").Type("r").ShouldNotShow("already taken").Press(Key.Enter);
        // From Caver the text goes back to Cav and on to Cave, which is taken when Enter is
        // pressed. The level then ends up as Caver, the name it had when the field was opened.
        Screen.Click("Level name").Press(Key.End).Press(Key.Backspace).Press(Key.Backspace).Type("e").Press(Key.Enter);
        Screen.ShouldShow("already taken").Click("Count").Enter("3");

        Assert.Equal(["Cave", "Caver"], Editor.Record(Mine)!.Levels);
        Assert.Equal(7, Editor.Stored(Mine, "Cave")!.ShardletCount);
        // The new count must land in Caver, while Cave keeps its 7.
        Assert.Equal(("Caver", 3), (Editor.Stored(Mine, "Caver")!.Name, Editor.Stored(Mine, "Caver")!.ShardletCount));
    }

    [Fact]
    public void SettingsAreStoredAndNoneLeaksIntoTheNextLevel()
    {
        OpenRoom();
        Screen.Click("SETUP").Click("Your name").Enter("Ada").Click("Middle score").Enter("111").Click("Top score").Enter("222");
        // 99999999999 is beyond the largest int, 2147483647, so the entry is dropped and 33 stays.
        Screen.Click("Count").Enter("33").Click("Count").Enter("99999999999").Click("Gravity").Press(Key.Escape).Press(Key.Escape).Answer();
        Assert.Equal(("Ada", 33, 111, 222, true), SettingsOf("Room"));

        Screen.Click("NEW");
        Editor.Settle().Place(BlockType.Player, (4, 4)).Place(BlockType.Exit, (5, 4));
        Screen.Click("SETUP").ShouldNotShow("Ada").ShouldNotShow("111").ShouldNotShow("222").ShouldNotShow("33");
        // One click turns gravity on only if the new level began with it off. Had the setting
        // leaked from Room, this click would turn it off.
        Screen.Click("Gravity").Press(Key.Escape).Click("SAVE");
        Assert.Equal(("", 0, 0, 0, true), SettingsOf("New Level 1"));

        (string, int, int, int, bool) SettingsOf(string name)
        {
            var level = Editor.Stored(Mine, name)!;
            return (level.Author, level.ShardletCount, level.MidScore, level.MaxScore, level.Gravity);
        }
    }

    [Fact]
    public void RemovingTheOpenLevelAsksFirst()
    {
        OpenRoom();
        Screen.Click("trash").Answer(yes: false);
        Assert.NotNull(Editor.Stored(Mine, "Room"));

        Screen.Click("trash").Answer().ShouldShow("Nothing here yet");
        // The removed level must also be gone from the field, not only from the list.
        Assert.Empty(Game.Game.Field.Pool.ActiveBlocks);
    }
}
