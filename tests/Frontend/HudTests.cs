using Marrowind.Art.Interface;
using Marrowind.Data.Levels;
using Marrowind.Frontend.TouchControls;
using Marrowind.Game.Loading;
using Marrowind.Game.Views;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Tests.Game;
using Marrowind.Tests.Support;
using Marrowind.UI.Looks;

namespace Marrowind.Tests.Frontend;

public sealed class HudTests : LevelTest
{
    [Theory]
    [InlineData("0 0", 3)]
    [InlineData("5000 20000", 2)]
    [InlineData("15000 20000", 1)]
    public void The_score_panel_adds_the_win_up_and_a_key_held_from_play_presses_nothing(string thresholds, int diamonds)
    {
        var level = Play($"shardlets: 1\nscores: {thresholds}\n@*E").Step(Key.Right);
        Game.Screen.ShouldShow("1/1").ShouldShow("FIND THE EXIT!");

        level.Hold(300, Key.Enter, Key.Right);

        // One shardlet, one move and the one that is always added, and the 11 frames of a step.
        Game.Screen.ShouldShow("10000").ShouldShow("-200").ShouldShow("-18").ShouldShow("0009782");
        Assert.Equal("CONTINUE", Game.Screen.Selected);
        Assert.Equal(diamonds, Nodes("Earned Diamond").Count(node => node.IsActiveInScene));
    }

    [Fact]
    public void The_score_row_is_never_behind_the_buttons_while_the_panel_comes_in()
    {
        Play("@E").Step(Key.Right);
        var (panel, buttons) = (Nodes("Score Panel").Single(), Nodes("End Buttons").First());
        Game.WaitUntil(() => panel.IsActiveInScene);

        for (var frame = 0; frame < 120; frame++)
        {
            var row = panel.FindAll<Label>().Where(label => label.Text == "SCORE" || label.Text.All(char.IsAsciiDigit) && label.Text.Length == 7)
                .Select(OnScreen).ToList();
            var covering = buttons.FindAll<Graphic>().Where(graphic => graphic.IsActive && graphic.Size != Vector2.Zero).Select(OnScreen);
            Assert.Equal(2, row.Count);
            Assert.All(covering, part => Assert.DoesNotContain(row, score => Overlap(score, part)));
            Game.Frames();
        }
    }

    [Theory]
    [InlineData(false, "RESTART", "@...")]
    [InlineData(true, "LOAD SAVE", ".@..")]
    public void After_giving_up_the_likeliest_button_is_selected_and_works(bool saves, string selected, string afterwards)
    {
        var level = Play("@...").Step(Key.Right);
        if (saves)
            Game.Press(ControllerButton.LeftShoulder);

        Game.Press(ControllerButton.East).Wait(seconds: 1);
        Assert.Equal((selected, saves), (Game.Screen.Selected, Game.Screen.CanPress("LOAD SAVE")));

        Game.Press(ControllerButton.South);
        level.WaitForLoad().ShouldShow(afterwards);
    }

    // The hero, walled off above, digs away the base under the floppy on his left, then on his right: each falls three cells and
    // bursts on what it lands on.
    [Theory]
    [InlineData("shardlets: 2", "..... .*.*.", "")] // The first burns a shardlet that was needed.
    [InlineData("shardlets: 1", "..... .*.*.", "reach left")] // The first burns a spare one, the second the last.
    [InlineData("shardlets: 5", ":.... S:.*.", "reach left")] // Five are asked, one is there, and a spark walled in can leave four.
    public void The_moment_too_few_shardlets_are_left_anywhere_the_HUD_says_so_and_keeps_saying_it(
        string settings, string bottom, string quietSteps)
    {
        const string TooFew = "Too few diamonds are left";
        var level = Play($"{settings}\n{Rows($".o#o. .:@:. ..... {bottom}")}").Do("up");
        var burst = 0;
        level.Grid.Exploded.Listen(level.Core.Life, () => burst = Game.Engine.Clock.FrameCount);
        foreach (var step in quietSteps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            level.Do(step);
            for (var frame = 0; frame < 60 * TestLevel.TickFrames; frame++)
                Assert.False(Game.Frames().Screen.Shows(TooFew), $"said {frame} frames after {step}");
        }

        level.Do(quietSteps.Length == 0 ? "reach left" : "reach right");
        Game.WaitUntil(() => Game.Screen.Shows(TooFew), seconds: 5);
        Assert.InRange(Game.Engine.Clock.FrameCount - burst, 0, TestLevel.TickFrames + 1); // When the blast has taken the shardlet.

        // Another message has its time, and then it is said again.
        Game.Press(Key.Q).Screen.ShouldShow("Save Success!").ShouldNotShow(TooFew);
        Game.Wait(seconds: 3).Screen.ShouldShow(TooFew).ShouldShow("Esc, then Restart");
    }

    // A floppy falls past the hero and bursts on the bottom shardlet; its blast also takes the one under the hero, which he
    // snatches in place in the tick before it goes. That one opens the exit, so the level was never short.
    [Fact]
    public void A_shardlet_snatched_from_a_blast_before_it_goes_was_never_missing()
    {
        const string TooFew = "Too few diamonds are left";
        var level = Play($"shardlets: 1\n{Rows(".o#.E .:@.. ..*.. ..#.. .*...")}").Do("up, reach left");
        var burst = false;
        level.Grid.Exploded.Listen(level.Core.Life, () => burst = true);
        Game.WaitUntil(() => burst, seconds: 5);
        level.Reach(Key.Down);
        Assert.Equal(1, level.Core.ShardletsCollected);

        for (var frame = 0; frame < 4 * 60; frame++)
            Assert.False(Game.Frames().Screen.Shows(TooFew), $"said {frame} frames after the snatch");
        Assert.False(level.Core.IsShortOfShardlets);
    }

    // The terminal's fire runs round the room and burns every floppy and the twelve shardlets of the vaults; two are left of fourteen.
    [Fact]
    public void When_the_terminal_of_wildfire_is_used_first_its_fire_leaves_too_few_and_the_HUD_says_so()
    {
        var level = Play("@");
        var levels = Game.Game.Data.Files.GetCollection(EDataPath.Resources, Categories.Main, LoadRequest.Campaign)!.Levels;
        level.Load(new LoadRequest(levels[18], LoadRequest.Campaign, Categories.Main, EDataPath.Resources, 18));
        Game.Wait(seconds: 1.25f);

        level.Do("down, left, left, left, left, left, left, up, reach left");
        Game.WaitUntil(() => Game.Screen.Shows("Too few diamonds are left"), seconds: 30);
        Assert.True(level.Core.IsShortOfShardlets);
        Assert.InRange(ShardletSupply(level), 0, 13);

        Game.Wait(seconds: 20).Screen.ShouldShow("Too few diamonds are left");
        Assert.Equal(2, ShardletSupply(level));
    }

    private static int ShardletSupply(TestLevel level) =>
        level.Core.ShardletsCollected + level.Grid.GetAllBlocks().Count(block => block?.Type == BlockType.Shardlet);

    [Fact]
    public void Return_closes_the_help_first_and_before_the_first_move_it_leaves()
    {
        var left = false;
        Play("@..").Loader.MenuRequested.Listen(Game.Engine.Scenes.Persistent.Life, toLevels => left = toLevels);

        // Its hint names the key that closes it, as each card's does.
        Game.Press(Key.C).Screen.ShouldShow("CONTROLS").ShouldShow("Close");
        Game.Press(Key.Escape).Screen.ShouldNotShow("CONTROLS").ShouldNotShow("Close");
        Assert.False(left);

        Game.Press(Key.Escape);
        Assert.True(left);
    }

    [Fact]
    public void One_pad_steers_and_with_a_finger_resting_on_it_the_other_acts_in_place()
    {
        var level = Play("@:::");
        Assert.DoesNotContain(Nodes("Left Pad"), node => node.IsActiveInScene);
        Game.TouchAt(new Vector2(640, 360));
        var (left, right, nudge) = (Pad("Left Pad"), Pad("Right Pad"), new Vector2(70, 10));

        Game.TouchAt(left + nudge, frames: 3);
        level.Wait(ticks: 2).ShouldShow(".@::");

        Game.Engine.Input.Pointers.ReportTouch(7, left, TouchPhase.Began);
        Game.Frames().TouchAt(right + nudge, frames: 3);
        Game.Engine.Input.Pointers.ReportTouch(7, left, TouchPhase.Ended);
        level.Wait(ticks: 2).ShouldShow(".@.:");
    }

    [Fact]
    public void The_layout_of_the_pads_is_kept_and_one_that_is_gone_falls_back_to_the_first()
    {
        var level = Play("@..");
        Game.TouchAt(new Vector2(640, 360));
        var first = Pad("Left Pad");

        Game.Screen.Tap("direction pad");
        var second = Pad("Left Pad");
        level.Load(TestLevel.Request);
        Assert.NotEqual(first, second);
        Assert.Equal(second, Pad("Left Pad"));

        Game.Game.Preferences.SetInt(TouchControlConfiguration.PreferenceKey, 99);
        level.Load(TestLevel.Request);
        Assert.Equal(first, Pad("Left Pad"));
    }

    [Fact]
    public void The_rating_is_asked_for_once_from_the_third_level_of_the_campaign_on()
    {
        var store = new Uri("http://127.0.0.1/store");
        using var game = new TestGame(settings => settings with { StorePage = store });
        var level = new TestLevel(game, "@E");
        var request = TestLevel.Request with { Category = "Main", Collection = LoadRequest.Campaign };
        var files = game.Game.Data.Files;
        var stored = files.ObtainLevel(request.DataPath, TestLevel.Request.Category, TestLevel.Request.Collection, request.Level, out _);
        files.SaveLevel(stored, request.Level, request.Category, request.Collection, createCollection: true);

        foreach (var (index, asks) in new[] { (1, false), (2, true), (3, false) })
        {
            level.Load(request with { LevelIndex = index }).Step(Key.Right).Wait(ticks: 12);
            Assert.Equal(asks, game.Screen.Shows("leave a rating?"));
            if (asks)
                game.Screen.Answer(yes: true);
        }

        Assert.Equal([store], game.Host.Devices.OpenedPages);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void The_achievement_of_a_first_win_comes_down_on_the_bar_and_the_panel_stands_whole_below_it(int width, int height)
    {
        Game.Host.Window.SetResolution(new Resolution(width, height), fullScreen: false);
        Play("@E").Step(Key.Right);
        var panel = Nodes("Score Panel").Single();
        var title = OnScreen(panel.FindAll<Label>().Single(label => label.Text == "LEVEL COMPLETE"));
        var bar = Nodes("Bar").Single().FindAll<Graphic>().Select(OnScreen).Min(part => part.Min.Y);
        Game.WaitUntil(() => panel.IsActiveInScene);
        var notice = Game.Engine.Scenes.FindAll<Label>().Single(label => label.Text == "First Spark").Node.Parent!;

        var (noticed, framesLeft) = (0, 300);
        for (; framesLeft > 0 && (noticed == 0 || notice.IsActiveInScene); framesLeft--)
        {
            title = OnScreen(panel.FindAll<Label>().Single(label => label.Text == "LEVEL COMPLETE"));
            var parts = notice.IsActiveInScene ? notice.FindAll<Graphic>().Where(graphic => graphic.IsActive).Select(OnScreen).ToList() : [];
            noticed += parts.Count > 0 ? 1 : 0;
            Assert.DoesNotContain(parts, part => Overlap(part, title));
            Game.Frames();
        }

        Assert.True(noticed > 0 && framesLeft > 0);
        var card = panel.FindAll<Graphic>().Where(graphic => graphic.IsActive).Select(OnScreen).Max(part => part.Max.Y);
        Assert.True(card <= bar, $"The panel reaches {card - bar} pixels into the bar.");
    }

    [Theory]
    [InlineData(10, 1, 1280, 720)]
    [InlineData(3, 2, 1280, 720)]
    [InlineData(10, 5, 1280, 720)]
    [InlineData(10, 10, 1280, 720)]
    [InlineData(10, 1, 1024, 768)]
    [InlineData(18, 3, 960, 540)]
    public void The_lose_set_leaves_the_hero_and_the_cells_around_him_in_view(int x, int y, int width, int height)
    {
        Game.Host.Window.SetResolution(new Resolution(width, height), fullScreen: false);
        var level = Play(Room(x, y)).Step(Key.Right);

        Game.Press(Key.Escape).Wait(seconds: 1);

        var hero = level.Core.Player.Pos;
        var around = Enumerable.Range(-1, 3).SelectMany(dx => Enumerable.Range(-1, 3).Select(dy => Seen(hero + new Vector2(dx, dy))));
        var panel = Nodes("End Buttons").Single(node => node.IsActiveInScene).FindAll<Graphic>()
            .Where(graphic => graphic.IsActive && graphic.Size != Vector2.Zero).Select(OnScreen).ToList();
        Assert.All(around, cell => Assert.DoesNotContain(panel, part => Overlap(part, cell)));
        Assert.All(panel, part => Assert.True(Overlap(part, new Rect(Vector2.Zero, new Vector2(width, height)))));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    public void The_title_of_a_room_seen_whole_covers_none_of_its_cells(int width, int height)
    {
        Game.Host.Window.SetResolution(new Resolution(width, height), fullScreen: false);
        var level = Play("name: Deep Room\n" + Room(11, 11));
        Game.Wait(seconds: 1.25f);

        var title = Game.Engine.Scenes.FindAll<Label>().Single(label => label.IsActive && label.Text.StartsWith("Deep Room", StringComparison.Ordinal));
        Assert.True(title.Color.A > 0.9f);
        var covered = OnScreen(title);
        var room = level.Grid.RoomArea();
        var cells = Game.Game.Field.Pool.ActiveBlocks.Select(block => block.Pos).Append(level.Core.Player.Pos)
            .Where(cell => room.Contains(cell + Scenery.CellCentre.AsVector2()));
        Assert.All(cells, cell => Assert.False(Overlap(Seen(cell), covered), $"The title covers {cell}."));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void In_every_campaign_level_the_counters_buttons_and_title_cover_no_cell_and_every_cell_can_be_seen_clear_of_them(
        int width, int height)
    {
        Game.Host.Window.SetResolution(new Resolution(width, height), fullScreen: false);
        var levels = Game.Game.Data.Files.GetCollection(EDataPath.Resources, Categories.Main, LoadRequest.Campaign)!.Levels;
        var level = Play("@");
        foreach (var (index, name) in levels.Index())
        {
            level.Load(new LoadRequest(name, LoadRequest.Campaign, Categories.Main, EDataPath.Resources, index));
            Game.Wait(seconds: 1.25f);
            var camera = Game.Engine.Scenes.FindAll<GameCamera>().Single().Camera;
            var room = level.Grid.RoomArea();
            var (start, corners) = (level.Core.Player.Pos, new[] { new Vector2(room.Min.X, room.Max.Y), room.Max - Vector2.UnitX });
            CoversNothing(camera, $"{name} at the start");
            foreach (var corner in corners)
            {
                level.Core.WarpPlayer(corner);
                var hidden = CoversNothing(camera, $"{name} with the view in the corner at {corner}");
                var cells = Game.Game.Field.Pool.ActiveBlocks.Where(block => room.Contains(block.Pos + Scenery.CellCentre.AsVector2()))
                    .Select(block => (block.Pos, Seen: Seen(camera, block.Pos)))
                    .Where(cell => cell.Seen.Max.X > 0 && cell.Seen.Min.X < width);
                Assert.All(cells, cell => Assert.True(cell.Seen.Max.Y <= hidden + 0.5f, $"{name}: {cell.Pos} is never seen whole."));
            }

            level.Core.WarpPlayer(start);
        }

        // Whatever lies over the top of the view, where the counters stand, and no cell under a counter, a button, a key or the title
        // shows but where it is hidden. Answers the height below which the field shows.
        float CoversNothing(Camera camera, string where)
        {
            var hud = Nodes("HUD").Single().FindAll<Graphic>().Where(graphic => graphic.IsActive && graphic.Color.A > 0)
                .Select(graphic => (Graphic: graphic, Pixels: OnScreen(graphic))).ToList();
            var hidden = hud.Where(part => part.Graphic.Color.A > 0.99f && part.Pixels.Min.X <= 0 && part.Pixels.Max.X >= width
                && part.Pixels.Max.Y >= height).Select(part => part.Pixels.Min.Y).DefaultIfEmpty(height).Min();
            var covering = hud.Where(part => part.Pixels.Max.Y > height * 0.8f && part.Pixels.Size.X < width).ToList();
            Assert.NotEmpty(covering);
            var shown = Game.Game.Field.Pool.ActiveBlocks.Select(block => (Name: block.Type.ToString(), block.Pos))
                .Append((Name: "Hero", level.Core.Player.Pos)).Select(cell => (cell.Name, cell.Pos, Seen: Seen(camera, cell.Pos)))
                .Select(cell => (Name: $"{cell.Name} at {cell.Pos}",
                    Seen: cell.Seen with { Max = Vector2.Min(cell.Seen.Max, new Vector2(width, hidden)) }))
                .ToList();
            foreach (var (graphic, pixels) in covering)
            {
                var under = shown.FirstOrDefault(cell => Overlap(cell.Seen, pixels));
                Assert.True(under.Name is null, $"{where}, {graphic.Node.Name} covers the {under.Name}.");
            }

            return hidden;
        }
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void Every_message_and_hint_of_the_hud_keeps_off_the_cells_in_view(int width, int height)
    {
        Game.Host.Window.SetResolution(new Resolution(width, height), fullScreen: false);
        var level = Play("@");
        var controls = Nodes("Controls Help").Single();

        // Before the first move, and with the card of the controls open, whose own keys lie below it.
        PlayCampaign(30);
        KeepsOffTheCells([HintLine("Hold and steer to act in place")], "The hints");
        Game.Press(Key.C).Frames(2);
        var card = Shown([controls]);
        Assert.All(Shown([HintLine("Hold and steer to act in place")]), part => Assert.DoesNotContain(card, covered => Overlap(covered, part)));
        Game.Press(Key.C).Frames(2);

        PlayCampaign(15);
        level.Step(Key.Right);
        KeepsOffTheCells([Message("GRAVITY ON")], "GRAVITY ON");
        Game.Press(Key.Q).Frames(2);
        KeepsOffTheCells([Message("Save Success!")], "Save Success!");

        // Carrying a red floppy, with the field full from edge to edge.
        var room = Room(10, 1).Split('\n');
        room[^2] = room[^2][..11] + "r" + room[^2][12..];
        Play(string.Join('\n', room)).Step(Key.Right);
        Game.WaitUntil(() => level.Core.HasRedFloppy);
        KeepsOffTheCells([HintLine("Hold, standing still, to drop a floppy")], "The drop hint");

        Node Message(string text) => Game.Engine.Scenes.FindAll<Label>().Single(label => label.IsActive && label.Text == text && label.Color.A > 0.99f).Node;

        // The line of keys that holds a text.
        Node HintLine(string text) => Nodes("HUD").Single().FindAll<Label>().Single(label => label.Text == text).Node.Parent!.Parent!;

        void PlayCampaign(int number)
        {
            var levels = Game.Game.Data.Files.GetCollection(EDataPath.Resources, Categories.Main, LoadRequest.Campaign)!.Levels;
            level.Load(new LoadRequest(levels[number - 1], LoadRequest.Campaign, Categories.Main, EDataPath.Resources, number - 1));
            Game.Wait(seconds: 1.25f);
        }

        void KeepsOffTheCells(IEnumerable<Node> nodes, string what)
        {
            var camera = Game.Engine.Scenes.FindAll<GameCamera>().Single().Camera;
            var bar = Nodes("Bar").Single().FindAll<Graphic>().Select(OnScreen).Min(part => part.Min.Y);
            var cells = Game.Game.Field.Pool.ActiveBlocks.Select(block => block.Pos).Append(level.Core.Player.Pos)
                .Select(cell => (cell, Seen: Seen(camera, cell))).Select(cell => (cell.cell, Seen: cell.Seen with
                {
                    Min = Vector2.Max(cell.Seen.Min, Vector2.Zero),
                    Max = Vector2.Min(cell.Seen.Max, new Vector2(width, bar)),
                })).Where(cell => cell.Seen.Size is { X: > 0, Y: > 0 }).ToList();
            var parts = Shown(nodes);
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                var (under, _) = cells.FirstOrDefault(cell => Overlap(cell.Seen, part), (new Vector2(-1), default));
                Assert.True(under.X < 0, $"{what}: over the cell {under}.");
            }
        }

        List<Rect> Shown(IEnumerable<Node> nodes) => [.. nodes.Where(node => node.IsActiveInScene).SelectMany(node => node.FindAll<Graphic>())
            .Where(graphic => graphic.IsActive && graphic.Color.A > 0 && graphic.Size != Vector2.Zero || graphic is Label { Text.Length: > 0 })
            .Select(OnScreen)];
    }

    [Fact]
    public void While_bullet_time_runs_the_board_glows_and_its_button_reads_as_on_with_the_key_that_stops_it()
    {
        Play("@....").Step(Key.Right);
        var glow = Nodes("Slow Motion").Single();
        Assert.False(glow.IsActiveInScene);

        Game.Press(Key.E).Frames(2);
        Assert.True(glow.IsActiveInScene);
        Assert.True(Game.Screen.Find(Icons.Hourglass.Name).Node.Get<ButtonFace>()!.IsChosen);
        Game.Screen.ShouldShow("Stop");

        Game.Press(Key.E).Frames(2);
        Assert.False(glow.IsActiveInScene);
        Assert.False(Game.Screen.Find(Icons.Hourglass.Name).Node.Get<ButtonFace>()!.IsChosen);
        Game.Screen.ShouldNotShow("Stop");
    }

    /// <summary>A room of the campaign's size, all base within its walls, with the hero in a cell counted from the bottom left.</summary>
    private static string Room(int x, int y)
    {
        const int Width = 23, Height = 13;
        var rows = Enumerable.Range(0, Height).Select(row => row is 0 or Height - 1 ? new string('#', Width) : "#" + new string(':', Width - 2) + "#")
            .ToArray();
        rows[Height - 1 - y] = rows[Height - 1 - y][..x] + "@" + rows[Height - 1 - y][(x + 1)..];
        return string.Join('\n', rows);
    }

    private static bool Overlap(Rect one, Rect other) => one.Intersect(other).Size is { X: > 0.5f, Y: > 0.5f };

    private static IEnumerable<Node> Tree(Node node) => node.Children.SelectMany(Tree).Append(node);

    private IEnumerable<Node> Nodes(string name) =>
        Game.Engine.Scenes.Find(SceneNames.Core)!.Roots.SelectMany(Tree).Where(node => node.Name == name);

    private Vector2 Pad(string name) => Game.Screen.PixelOf(Nodes(name).Single());

    /// <summary>The pixels of a graphic, or of the text of a label.</summary>
    private Rect OnScreen(Graphic graphic)
    {
        var size = graphic is Label label ? label.ContentSize : graphic.Size;
        return new Rect(Game.Screen.PixelOf(graphic.Node, -size / 2), Game.Screen.PixelOf(graphic.Node, size / 2));
    }

    /// <summary>The pixels that a cell's block covers, its top and front seen from the play camera.</summary>
    private Rect Seen(Vector2 cell) => Seen(Game.Engine.Scenes.FindAll<GameCamera>().Single().Camera, cell);

    private static Rect Seen(Camera camera, Vector2 cell)
    {
        var corners = Enumerable.Range(0, 8).Select(corner =>
            camera.WorldToScreen(new Vector3(cell + new Vector2(corner % 2, -(corner / 2 % 2)), corner < 4 ? -0.5f : 0.5f))).ToList();
        return new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
