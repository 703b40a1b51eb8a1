/*
 * Plays whole test games on levels drawn as text and checks where the camera puts things on the
 * screen. Each test loads a level, lets the view come to rest, then measures through OnScreen,
 * which turns a cell into a fraction of the view, or through FarthestShake, which sets off an
 * explosion and follows the camera node frame by frame. The waits before a measurement matter,
 * because both helpers take the camera as it stands at that moment.
 */
using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Game.Views;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Game.Views;

public sealed class CameraTests : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>
    /// Looked up anew on each read; Single throws unless the scenes hold exactly one GameCamera.
    /// </summary>
    private Camera Camera => game.Engine.Scenes.FindAll<GameCamera>().Single().Camera;

    [Theory]
    [InlineData(5, 3, 1280, 720)]
    [InlineData(22, 12, 1280, 720)]
    [InlineData(22, 12, 2560, 1080)]
    [InlineData(17, 10, 1024, 768)]
    [InlineData(23, 13, 1280, 720)]
    [InlineData(23, 13, 960, 540)]
    [InlineData(23, 13, 1024, 768)]
    [InlineData(23, 13, 1280, 1024)]
    public void A_room_that_nearly_fits_is_seen_whole_and_in_the_middle(int width, int height, int screenWidth, int screenHeight)
    {
        var level = new TestLevel(game, Room(width, height));
        // The resolution changes after the level has loaded, so the view has to adapt to a level
        // already showing; the ticks that follow give it time to.
        game.Host.Window.SetResolution(new Resolution(screenWidth, screenHeight), fullScreen: false);
        level.Wait(ticks: 3);

        var cells = game.Game.Field.Pool.ActiveBlocks.OfType<Sand>().Select(sand => OnScreen(sand.Pos)).ToList();
        Assert.All(cells, cell => Assert.True(Rect.Around(new Vector2(0.5f), new Vector2(0.92f)).Contains(cell), $"{cell} is off screen."));
        // The hero takes the place of one corner's sand, which pulls the average slightly right:
        // by 0.14 of a cell in the 5 by 3 room. The tolerance covers that. Average also throws if
        // no sand was found, a case the check above would pass.
        Assert.Equal(0.5f, cells.Average(cell => cell.X), 0.02f);
    }

    [Fact]
    public void In_a_large_level_the_view_stops_at_the_edge_and_follows_the_hero_away_from_it()
    {
        var level = new TestLevel(game, Room(58, 22));
        Assert.InRange(OnScreen(level.Core.Player.Pos).X, 0.02f, 0.15f);

        level.Hold(30 * TestLevel.TickFrames, Key.Right).Hold(10 * TestLevel.TickFrames, Key.Down).Wait(ticks: 8);

        // In the middle of what the HUD's bar at the top leaves of the view.
        var seen = game.Engine.Scenes.FindAll<Panel>().Where(panel => panel.IsActive && panel.Node.Parent?.Name == "Bar")
            .Min(panel => game.Screen.PixelOf(panel.Node, new Vector2(0, -panel.Size.Y / 2)).Y) / Camera.PixelSize.Y;
        // Heights count from the bottom, so this is the lowest edge of the bar's panels. At 0.85
        // the free part runs from 0 to 0.85 and the hero belongs at 0.425, not 0.5.
        Assert.InRange(seen, 0.8f, 0.9f);
        Assert.Equal(0, Vector2.Distance(new Vector2(0.5f, seen / 2), OnScreen(level.Core.Player.Pos)), 0.02f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_explosion_shakes_the_view_only_when_the_setting_allows_it(bool isAllowed)
    {
        game.Game.Data.Config.SetScreenShake(isAllowed);
        var level = new TestLevel(game, Room(58, 22));
        level.Hold(30 * TestLevel.TickFrames, Key.Right).Hold(10 * TestLevel.TickFrames, Key.Down).Wait(ticks: 8);

        Assert.Equal(isAllowed, FarthestShake(level, through: _ => { }) > 0.02f);
    }

    [Fact]
    public void A_shake_never_shows_what_lies_past_the_limits()
    {
        // The hero starts in the top left corner, where the view rests against two of its limits.
        var level = new TestLevel(game, Room(58, 22)).Wait(ticks: 3);
        var atRest = Camera.Node.Position;

        // The returned distance is not needed here; the callback checks the position after each
        // frame.
        FarthestShake(level, through: position =>
            Assert.True(position.X >= atRest.X - 0.001f && position.Y <= atRest.Y + 0.001f, $"{position} passes the limits at {atRest}."));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Needs a view at rest, since the position on entry is what the shake is measured against.
    /// Returns 0 if the camera doesn't move in the 20 frames.
    /// </summary>
    private float FarthestShake(TestLevel level, Action<Vector3> through)
    {
        var atRest = Camera.Node.Position;
        level.Grid.ExplodeArea(level.Core.Player.Pos + new Vector2(3, -2), 1, 1, BlockType.None);
        var farthest = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            level.Frames();
            through(Camera.Node.Position);
            farthest = Math.Max(farthest, Vector3.Distance(atRest, Camera.Node.Position));
        }

        return farthest;
    }

    /// <summary>All base, with the hero in the top left corner.</summary>
    private static string Room(int width, int height) => "@" + string.Join('\n', Enumerable.Repeat(new string(':', width), height))[1..];

    private Vector2 OnScreen(Vector2 cell) => Camera.WorldToScreen(new Vector3(cell, 0) + Scenery.CellCentre) / Camera.PixelSize;
}
