/*
 * Checks the drawing tools of the editor with keyboard, controller, mouse and touch, on the room
 * that the constructor opens for each test. Input goes in as keys, buttons, clicks or touches, and
 * the outcome is read from the level's cells, the cursor, the dirty flag and the texts on screen.
 * Place without cells only chooses a block; with cells it paints them. Settle is called where a
 * view or panel has to come to rest before the next input or before a pixel is measured.
 */
using Marrowind.Data.Levels;
using Marrowind.Editor.Tools;
using Marrowind.Editor.Views;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Text;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;
using Marrowind.UI.Screen;

namespace Marrowind.Tests.Editor;

public sealed class ToolTests : EditorTest
{
    public ToolTests() => OpenRoom();

    private Pointers Pointers => Game.Engine.Input.Pointers;

    /// <summary>The keys in a row of the help, under its heading for the keyboard, from left to right, each by its name or icon.</summary>
    private List<string> KeyboardColumn(string row)
    {
        // Inactive labels are left out, so the headings and the row are found only while the help
        // is open.
        var labels = Game.Engine.Scenes.FindAll<Label>().Where(label => label.IsActive).ToList();
        Vector2 At(string text) => Screen.PixelOf(labels.First(label => label.Text == text).Node);
        // The keyboard column reaches from 60 pixels left of its heading to 60 pixels left of the
        // controller's heading.
        var (y, from, to) = (At(row).Y, At("KEYBOARD").X - 60, At("CONTROLLER").X - 60);
        // A key belongs to the row if it lies within 3 pixels of its height. A key without text
        // gives the name of its icon, or an empty string if it has none.
        return [.. Game.Engine.Scenes.FindAll<KeyCap>().Where(key => key.IsActive)
            .Select(key => (Key: key, Pixel: Screen.PixelOf(key.Node)))
            .Where(key => Math.Abs(key.Pixel.Y - y) < 3 && key.Pixel.X > from && key.Pixel.X < to).OrderBy(key => key.Pixel.X)
            .Select(key => key.Key.Node.FindAll<Label>().Single().Text is { Length: > 0 } text
                ? text : key.Key.Node.FindAll<IconImage>().Single().Icon?.Name ?? "")];
    }

    [Fact]
    public void TheStartAndTheExitMoveRatherThanMultiply()
    {
        // Placing the exit on two cells leaves it on the second, and placing the start twice on
        // one cell must not remove it.
        Editor.Place(BlockType.Exit, (5, 4), (6, 4)).Place(BlockType.Player, (5, 5), (5, 5));
        Screen.Press(Key.F).Click("SAVE").ShouldShow("Saved!");
        Assert.Equal([new Vector2(5, 5)], CellsOf(BlockType.Player));
        Assert.Equal([new Vector2(6, 4)], CellsOf(BlockType.Exit));

        // The start goes onto the only exit and replaces it, so the level can't be saved.
        Editor.Place(BlockType.Player, (6, 4)).Screen.Click("SAVE").ShouldShow("Please place exit and start tiles");
    }

    [Fact]
    public void AFillStopsAtCornersAndAtOtherVariants()
    {
        // Starts at (5, 4) with variant 1. The left part of the room has ten cells, one of them
        // the start, so nine are filled.
        Editor.Place(BlockType.Base).Walk(Key.Right, Key.X, Key.F);
        Assert.Equal(9, CellsOf(BlockType.Base).Count(cell => Editor.BlockAt((int)cell.X, (int)cell.Y).Variant == 1));
        // The left part touches the right one only at the corner between (7, 3) and (8, 4), and a
        // fill does not pass there.
        Assert.Equal(BlockType.None, Editor.TypeAt(8, 5));

        // Filling again with the same block and variant changes nothing, so the level stays clean.
        Screen.Click("SAVE").Press(Key.F);
        Assert.False(Editor.Level.IsDirty);

        // A base of the first variant at (7, 4) joins the room's own base at (8, 4). Erasing from
        // there takes both, while the nine of variant 1 next to them stay.
        Editor.Walk(Key.Z).Place(BlockType.Base, (7, 4)).Place(BlockType.None).Screen.Press(Key.F);
        Assert.Equal(9, CellsOf(BlockType.Base).Length);

        // Three steps left stand on the start, and the fill with the eraser takes it away.
        Editor.Walk(Key.Left, Key.Left, Key.Left, Key.F).Screen.Click("SAVE").ShouldShow("Please place exit and start tiles");
    }

    [Fact]
    public void BuggedBaseFlashesInTheEditorAsInPlay()
    {
        Editor.Place(BlockType.Base).Walk(Key.Right, Key.X, Key.F);
        // The query runs anew at each check below, so it looks at the blocks that are in the grid
        // at that moment.
        var bugged = CellsOf(BlockType.Base).Select(cell => Game.Game.Field.Grid.GetBlock((int)cell.X, (int)cell.Y)).OfType<Sand>();

        Game.WaitUntil(() => bugged.Any(sand => sand.IsDangerous), seconds: 20);
        // The wait before has shown that the list is not empty, so All can't hold merely for lack
        // of blocks.
        Game.WaitUntil(() => bugged.All(sand => !sand.IsDangerous), seconds: 5);
    }

    [Fact]
    public void AControllerPaintsATrailUpToTheEdgeOfTheGrid()
    {
        // Two steps in the palette choose the base, and the trigger changes to variant 1.
        Game.Press(ControllerButton.RightShoulder, ControllerButton.RightShoulder, ControllerButton.RightTrigger);
        Game.Engine.Input.Controllers.ReportButton(ControllerButton.South, down: true);
        Game.Hold(ControllerButton.PadRight, frames: 400);

        Assert.Equal(new Vector2(59, 4), Editor.Cursor);
        // The 56 cells from x = 4 to 59, with the start and the walls on the way painted over.
        Assert.All(Enumerable.Range(4, 56), x => Assert.Equal((BlockType.Base, 1), Editor.BlockAt(x, 4)));
        // The view must have followed the cursor, or the last cell would lie outside the window.
        Assert.InRange(Editor.PixelOf(59, 4).X, 0, Game.Host.Window.Size.Width);
    }

    [Fact]
    public void ThePaletteWrapsAndEachEntryRemembersItsVariant()
    {
        // The start is followed backwards by the eraser, which has no variants to offer.
        Screen.Press(Key.Q).ShouldShow("ERASER");
        Assert.False(Screen.CanPress("VARIANT"));

        // Z from the first variant wraps round to the last. Going to the neighbour and back must
        // keep it.
        Screen.Click("Floppy").Press(Key.Z).ShouldShow("RED FLOPPY").Click("right").Click("left").ShouldShow("RED FLOPPY");
        Screen.Click("VARIANT").ShouldShow("ORANGE FLOPPY").Click("Variant 2").Press(Key.Enter);
        // Variants are numbered from 0 in the level and from 1 on the buttons.
        Assert.Equal((BlockType.Floppy, 1), Editor.BlockAt(4, 4));

        // Picking from an empty cell changes nothing.
        Editor.Place(BlockType.Wall).Walk(Key.Right, Key.C).Screen.ShouldShow("WALL");
        // Picking takes the variant along with the block, here the one placed at (4, 4) above.
        Editor.Walk(Key.Left, Key.C).Screen.ShouldShow("YELLOW FLOPPY");
    }

    [Fact]
    public void AConfirmThatClosedAPanelDoesNotPaint()
    {
        Editor.Place(BlockType.Wall).Screen.Click("help");

        // The press that closes the help is held on for 60 frames and must not go on to place a
        // wall.
        Game.Hold(Key.Enter, frames: 60).Screen.ShouldNotShow("Move the cursor");

        Assert.False(Editor.Level.IsDirty);
    }

    [Fact]
    public void AMouseStrokeLeavesNoGapsAndNeitherMovesTheViewNorStartsAmongTheButtons()
    {
        // Both pixels are taken before the strokes, so the second drag hits the right cells only
        // if the view has stayed still.
        var (from, to) = (Editor.PixelOf(5, 4), Editor.PixelOf(15, 4));
        // A drag that begins on a button paints nothing, even though it ends over a cell.
        Editor.Place(BlockType.Krog).Screen.Drag(Screen.PixelOf(Screen.Find("FILL").Node), from);
        // 64 pixels left of SAVE lies among the buttons, and a click there must not reach the
        // level behind.
        Screen.ClickAt(Screen.PixelOf(Screen.Find("SAVE").Node, new Vector2(-64, 0)));
        Assert.False(Editor.Level.IsDirty);

        Screen.Drag(from, to);
        Editor.Settle();

        // The drag from x = 5 to 15 must give all 11 cells, including those the pointer jumped
        // over between frames.
        Assert.Equal(Enumerable.Range(5, 11).Select(x => new Vector2(x, 4)), CellsOf(BlockType.Krog));
        Assert.Equal(from.X, Editor.PixelOf(5, 4).X, tolerance: 1);
    }

    [Fact]
    public void WithTheMouseFillAndPickActOnTheNextCellClickedAndTheMapMovesTheView()
    {
        // With the mouse, FILL only arms the tool; the level changes at the next click on a cell.
        Editor.Place(BlockType.Krog).Screen.Click("FILL");
        Assert.False(Editor.Level.IsDirty);

        Screen.ClickAt(Editor.PixelOf(9, 5));
        // The fill covers (8, 5), (9, 5) and (9, 4), bounded by walls, the base and the exit.
        Assert.Equal(3, CellsOf(BlockType.Krog).Length);

        Screen.Click("PICK").ClickAt(Editor.PixelOf(8, 4)).Click("Map");
        // Settle runs before PixelOf is worked out, so the pixel belongs to the view as the map
        // has moved it.
        Editor.Settle().Screen.ClickAt(Editor.PixelOf(35, 14));
        Assert.Equal([new Vector2(8, 4), new Vector2(35, 14)], CellsOf(BlockType.Base));
    }

    /// <summary>
    /// A touch of 6 frames counts as a tap, one of 15 does not and leaves the start in place.
    /// </summary>
    [Theory]
    [InlineData(6, BlockType.Krog)]
    [InlineData(15, BlockType.Player)]
    public void OnlyAShortTapPlacesAndThatAtTheCursor(int frames, BlockType expected)
    {
        Screen.Tap("Krog");

        Game.TouchAt(Editor.PixelOf(15, 8), frames);

        // The touch was at (15, 8), but the block goes to the cursor at (4, 4) and the touched
        // cell keeps its wall.
        Assert.Equal((expected, BlockType.Wall), (Editor.TypeAt(4, 4), Editor.TypeAt(15, 8)));
    }

    [Fact]
    public void OneFingerSteersAndASecondPaints()
    {
        var (start, push) = (new Vector2(400, 300), new Vector2(0, 260));
        Screen.Tap("Krog");
        Pointers.ReportTouch(1, start, TouchPhase.Began);
        Game.Frames(2);
        // A finger held 260 pixels above where it came down acts as a stick pushed up: the cursor
        // climbs without painting.
        Pointers.ReportTouch(1, start + push, TouchPhase.Moved);
        Game.Frames(15);
        Assert.Equal((true, false), (Editor.Cursor.Y > 5, Editor.Level.IsDirty));

        // The second finger paints while the first still steers, so the moving cursor leaves more
        // than one block.
        Pointers.ReportTouch(2, start, TouchPhase.Began);
        Game.Frames(20);
        Assert.True(CellsOf(BlockType.Krog).Length > 1);

        Pointers.ReportTouch(1, start + push, TouchPhase.Ended);
        Pointers.ReportTouch(2, start, TouchPhase.Ended);
        // By touch, FILL acts at the cursor at once and waits for no further tap, unlike with the
        // mouse.
        Editor.Settle().Screen.Tap("Base").Tap("FILL");
        Assert.Equal(BlockType.Base, Editor.TypeAt(4, (int)Editor.Cursor.Y));
    }

    [Fact]
    public void TheToolbarCanBeKeptForPointersAlone()
    {
        var toolbar = Game.Engine.Scenes.FindAll<Toolbar>().Single();

        // The change of input is reported to the toolbar directly, so no real device has to be
        // switched.
        toolbar.OnInputFocusChange(ActiveInputType.Controller);
        Assert.False(Screen.ShouldNotShow("FILL").CanPress("SAVE"));

        toolbar.OnInputFocusChange(ActiveInputType.TouchOrMouse);
        Screen.ShouldShow("FILL").Click("SAVE").ShouldShow("Saved!");
    }

    [Theory]
    [InlineData("TEST", "00:00")]
    [InlineData("SAVE", "Saved!")]
    [InlineData("SETUP", "LEVEL SETUP")]
    [InlineData("UPLOAD", "THIS LEVEL")]
    [InlineData("trash", "Are you sure you want to remove this level?")]
    [InlineData("help", "Up from the level's top row goes to the buttons at the top")]
    [InlineData("back", "Mine")]
    public void AControllerReachesEveryButtonAtTheTopFromTheLevelsTopRow(string button, string shown)
    {
        Editor.ClimbToTheTop();
        // The first push up from the top row selects TEST, from where the others are reached.
        Assert.Equal("TEST", Screen.Press(ControllerButton.PadUp).Selected);

        Screen.NavigateTo(button).Press(ControllerButton.South);
        Game.WaitUntil(() => Screen.Shows(shown), seconds: 3);
    }

    [Fact]
    public void TheHelpShowsTheKeysThatReachAndPressAnyButtonAtTheTop()
    {
        Screen.Click("help");
        var keys = KeyboardColumn("Any button at the top");
        Screen.Press(Key.Escape);
        // Keys come in order from left to right, so the last is the one that presses the button.
        Assert.Equal("Enter", keys[^1]);

        // And they do as it says.
        Editor.Settle().ClimbToTheTop().Screen.Press(Key.Up).Press(Key.Left).Press(Key.Enter).ShouldShow("Saved!");
    }

    [Fact]
    public void TheButtonsAtTheTopHandTheInputBackAndKeepTheirPlace()
    {
        // A push held from below stops on the level.
        Editor.ClimbToTheTop();
        // The climb ends with nothing selected: it takes a fresh press to go on to the buttons.
        Assert.Null(Screen.Selected);

        Assert.Equal("SAVE", Screen.Press(ControllerButton.PadUp).Press(ControllerButton.PadLeft).Selected);
        Assert.Null(Screen.Press(ControllerButton.PadDown).Selected);
        // The top row is Height - 1. One step down gives Height - 2, so the press that left the
        // buttons did not move the cursor as well.
        Assert.Equal(LevelGrid.Height - 2, Editor.Settle().Walk(Key.Down).Cursor.Y);

        Editor.Walk(Key.Up);
        // The toolbar returns to the button used last and not to TEST.
        Assert.Equal("SAVE", Screen.Press(Key.Up).Selected);
        // East, and Escape below, only leave the buttons here; the level stays open and nothing is
        // asked.
        Assert.Equal((null, true), (Screen.Press(ControllerButton.East).Selected, Editor.IsEditing));
        Assert.Equal("SAVE", Editor.Settle().Screen.Press(Key.Up).Selected);
        Assert.Equal((null, true), (Screen.Press(Key.Escape).Selected, Editor.IsEditing));

        // The mouse takes over at once.
        Editor.Settle().Screen.Press(Key.Up).ClickAt(Editor.PixelOf(5, 4));
        Assert.Null(Screen.Selected);
        Assert.Equal(BlockType.Krog, Editor.Settle().Place(BlockType.Krog, (6, 4)).TypeAt(6, 4));
    }

    [Fact]
    public void AnEntryHoldsTheInputUntilItsPanelIsGone()
    {
        var input = Game.Engine.Scenes.FindAll<EditorInput>().Single();
        var panel = input.Node.Scene.AddInterface("Panel");
        // Registers a button on the panel as the holder of the input, so the key press that
        // follows must not move the cursor.
        input.SetActiveInputButton(Game.Game.Interface.Kit.SpriteButtonInput(panel, Vector2.Zero, 300));
        Assert.Equal(new Vector2(4, 4), Editor.Settle().Walk(Key.Right).Cursor);

        // Hiding the panel is enough to free the input, without a call to the editor.
        panel.Active = false;
        Assert.Equal(new Vector2(5, 4), Editor.Settle().Walk(Key.Right).Cursor);
    }

    /// <summary>
    /// Cells are sorted by x alone, so a comparison with a fixed list needs cells with different x.
    /// </summary>
    private Vector2[] CellsOf(BlockType type) =>
        [.. Editor.Level.Blocks.Keys.Where(cell => Editor.TypeAt((int)cell.X, (int)cell.Y) == type).OrderBy(cell => cell.X)];
}
