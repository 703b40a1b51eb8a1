/*
 * Checks LevelSource.Parse, which turns a text of settings followed by a character picture into a
 * Level. One test follows a full sample through to its blocks; the other feeds in one mistake at a
 * time and looks for the words that locate it.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;

namespace Marrowind.Tests.Data;

public sealed class LevelTextTests
{
    [Fact]
    public void A_room_is_placed_in_a_field_of_wall_with_its_settings()
    {
        // Windows line endings are forced here. Only the first colon splits a setting, so the name
        // keeps its own.
        var level = LevelSource.Parse("""
            // A comment.
            name: Cell: One   // And another.
            author: Ada
            shardlets: 3
            scores: -5 20
            gravity: on
            at: 10 4
            port: 2 1 freeze-enemies

            @:L
            .;r
            """.ReplaceLineEndings("\r\n")).Level;

        Assert.Equal(("Cell: One", "Ada"), (level.Name, level.Author));
        Assert.Equal((3, -5, 20, true), (level.ShardletCount, level.MidScore, level.MaxScore, level.Gravity));
        // The port's 2, 1 counts from the picture's corner at 10, 4, which gives 12, 5.
        Assert.Equal([new GravityPortData(12, 5, false, false, true)], level.PortData);
        Assert.Equal(
            [new(11, 4, BlockType.Base, 1), new(12, 4, BlockType.Floppy, 2), new(10, 5, BlockType.Player, 0), new(11, 5, BlockType.Base, 0),
             new LevelEntry(12, 5, BlockType.GravityPorts, 2)],
            level.ToData().Entries().Where(entry => entry.Type != BlockType.Wall));
        Assert.Equal(LevelGrid.CellCount - 1, level.Blocks.Count);
    }

    /// <summary>
    /// Lines count from 1. "at: 59 0" fails because a picture two cells wide would need x 60, one
    /// past the last column.
    /// </summary>
    [Theory]
    [InlineData("@.\n.?", "line 2: '?'")]
    [InlineData("@.\n...", "line 2: this row has 3")]
    [InlineData("colour: red\n@", "line 1: \"colour: red\"")]
    [InlineData("shardlets: 99999999999\n@", "line 1:")]
    [InlineData("port: 1 0 gravty\n@R", "line 1:")]
    [InlineData("port: 0 0 gravity\n@R", "no gravity port at 0 0")]
    [InlineData("at: 59 0\n@.", "doesn't fit")]
    [InlineData("name: Nothing", "no picture")]
    public void A_mistake_is_named(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => LevelSource.Parse(text)).Message, StringComparison.Ordinal);
}
