/*
 * Plays one long session as a player would: make a collection, draw a level, try it out, add,
 * rename, reorder and remove levels, then restart and look again. The private helpers each cover a
 * stretch of it and depend on the screen the step before left open. After Game.Restart the results
 * can come only from what was stored.
 */
using Marrowind.Data.Levels;
using Marrowind.Game.Loading;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Editor;

public sealed class JourneyTests : EditorTest
{
    [Fact]
    public void APlayerBuildsTestsAndArrangesLevelsAndFindsThemSoAfterARestart()
    {
        foreach (var won in new[] { "One", "Two", "Three" })
            Game.Game.Data.Scores.StoreScore(1, 1, won, 1, LoadRequest.Campaign, Categories.Main, EDataPath.Resources);
        OpenFromMainMenu();
        Screen.Click("NEW").Enter("Caves").Click("NEW").ShouldShow("Move the cursor").Press(Key.Escape);
        Editor.Settle();
        // The number of blocks a new level starts with, before anything is drawn.
        Assert.Equal(164, Editor.Level.Blocks.Count);

        DrawLevel();
        Screen.Click("SETUP").Click("Count").Enter("2").Click("Level name").Enter("First Dig").Press(Key.Escape);
        Screen.Click("SAVE").ShouldShow("Saved!");
        WinTestPlay();
        Screen.ShouldShow("First Dig").ShouldNotShow("Move the cursor");
        // Drawing ended at (8, 3), so the cursor has been put on the start at (4, 3) on the return
        // from the test play.
        Assert.Equal((new Vector2(4, 3), BlockType.Exit), (Editor.Cursor, Editor.TypeAt(7, 3)));

        Screen.Click("back");
        AddLevel();
        AddLevel();
        // The list is now First Dig, New Level 1, New Level 2. The last is renamed, moved up twice
        // to the front, and New Level 1 removed, which leaves Opener, First Dig.
        Editor.OnEntry("New Level 2", "RENAME").Screen.Enter("Opener");
        Editor.OnEntry("Opener", "MOVE UP").OnEntry("Opener", "MOVE UP").OnEntry("New Level 1", "REMOVE").Screen.Answer().Press(Key.Escape);
        Editor.OnEntry("Caves", "RENAME").Screen.Enter("Grottoes").Press(Key.Escape);
        Game.Wait(seconds: 1).Screen.ShouldShow("PLAY");

        Game.Restart();
        OpenFromMainMenu();
        Screen.ShouldNotShow("Caves");
        Editor.OnEntry("Grottoes").OnEntry("First Dig");
        Assert.Equal(["Opener", "First Dig"], Editor.Record("Grottoes")!.Levels);
        Assert.Equal((2, "First Dig"), (Editor.Level.ShardletCount, Editor.Level.Name));
        // Row 3 from x = 4 to 9, as DrawLevel left it.
        Assert.Equal(
            [BlockType.Player, BlockType.Shardlet, BlockType.Shardlet, BlockType.Exit, BlockType.None, BlockType.Base],
            Enumerable.Range(4, 6).Select(x => Editor.TypeAt(x, 3)));
        // The fill covered the grid and a single cell, (8, 3), was erased afterwards.
        Assert.Equal(LevelGrid.CellCount - 1, Editor.Level.Blocks.Count);
    }

    private void OpenFromMainMenu()
    {
        Game.Launch().Screen.Click("EDITOR");
        Game.WaitUntil(() => Screen.Shows("Select Collection"));
    }

    // The palette opens on the start; the exit and base come after it, and the eraser before.
    private void DrawLevel()
    {
        // Two steps forward reach the base for the fill, two steps back return to the start, and
        // Enter places it under the cursor at (4, 3).
        Game.Press(Key.E, Key.E, Key.F, Key.Q, Key.Q, Key.Enter);
        // From the exit at (7, 3) two steps left lead to the shardlet at (5, 3). C picks it up,
        // and Enter sets a second one at (6, 3).
        Editor.Place(BlockType.Shardlet, (5, 3)).Place(BlockType.Exit, (7, 3)).Walk(Key.Left, Key.Left, Key.C, Key.Right, Key.Enter);
        Editor.Place(BlockType.None, (8, 3));
    }

    private void WinTestPlay()
    {
        Screen.Click("TEST");
        // Keys pressed while the level loads or the screen is faded could be lost, so both must be
        // over. Holding Right then runs over both shardlets into the exit.
        Game.WaitUntil(() => !Game.Game.Loader.IsBusy && Game.Game.Interface.Fader.IsClear).Hold(Key.Right, frames: 90);
        Assert.True(Game.Game.Field.Core!.IsWon);
        Game.WaitUntil(() => Screen.CanPress("LEAVE")).Wait(seconds: 1).Screen.Click("LEAVE");
        Game.WaitUntil(() => Editor.IsEditing);
    }

    private void AddLevel()
    {
        Screen.Click("NEW");
        // A level needs a start and an exit before it can be saved.
        Editor.Settle().Place(BlockType.Player, (4, 4)).Place(BlockType.Exit, (5, 4));

        // Return only withdraws the question, so pressing it twice throws nothing away.
        Screen.Press(Key.Escape).Press(Key.Escape);
        Editor.Settle();
        Screen.Press(Key.Escape).ShouldShow("Do you want to save the current level?").Answer();
    }
}
