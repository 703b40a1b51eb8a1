/*
 * Plays the main menu of a headless game and checks its panels, idle fade, replays, corner buttons
 * and backdrop. A test first calls the base class's Install, which writes a small campaign and
 * makes the game, and then starts it; Game and Screen throw until Install has run. Input goes in
 * through Screen and Game, which also move time on, and results are read from scenes, the loader
 * or the headless window. Listeners are added before the frames in which their event is due.
 */
using Marrowind.Frontend.Menu;
using Marrowind.Frontend.Presentation;
using Marrowind.Game.Loading;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Headless;
using Marrowind.Platform.Input;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;
using Marrowind.UI.Widgets;

namespace Marrowind.Tests.Frontend;

public sealed class MainMenuTests : MenuTest
{
    /// <summary>
    /// The sizes differ in shape, not only in scale: width over height is about 1.78, 1.33 and
    /// 2.37, so anchoring to the edges is tried both narrower and wider than 16:9.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_control_of_every_panel_is_in_view_and_in_reach_and_return_leads_back(int width, int height)
    {
        Install(levels: 15).Launch().Host.Window.SetResolution(new Resolution(width, height), fullScreen: false);
        HaveWon(7);
        CheckControls();
        foreach (var panel in new[] { "PLAY", "OPTIONS", "SKINS", "ACHIEVEMENTS", "CREDITS" })
        {
            Screen.Choose(panel).ShouldNotShow("ENTER CODE");
            Game.Wait(seconds: 0.5f);
            CheckControls();
            // East has to lead back to the start panel, or the next pass could not choose its
            // panel from there.
            Assert.Equal("PLAY", Screen.Press(ControllerButton.East).Selected);
        }

        void CheckControls()
        {
            var window = new Rect(Vector2.Zero, new Vector2(width, height));
            var controls = Game.Engine.Scenes.FindAll<Control>().Where(control => control.IsActive).ToList();
            foreach (var control in controls)
            {
                // Half the size either way from the node gives two opposite corners; with both
                // inside the window, an upright control is wholly inside.
                Assert.True(window.Contains(Screen.PixelOf(control.Node, control.Size / 2)), $"{control.Node} is cut off.");
                Assert.True(window.Contains(Screen.PixelOf(control.Node, -control.Size / 2)), $"{control.Node} is cut off.");
                // Controls without focus, or that ignore buttons, can't be reached by navigation,
                // so they are only checked for being in view.
                if (control is { Focus: not null, Interactable: true, AffectedByButtonInput: true })
                    Screen.NavigateTo(control);
            }
        }
    }

    [Theory]
    [InlineData("key")]
    [InlineData("controller")]
    [InlineData("mouse")]
    [InlineData("finger")]
    public void The_input_that_ends_the_idle_fade_presses_nothing(string device)
    {
        Install().Launch();
        // Read while the button still shows, because the mouse and finger cases press this spot
        // after it has faded out.
        var play = Screen.PixelOf(Screen.Find("PLAY").Node);
        Action press = device switch
        {
            "key" => () => Game.Press(Key.Enter),
            "controller" => () => Game.Press(ControllerButton.South),
            "mouse" => () => Screen.ClickAt(play),
            _ => () => Game.TouchAt(play, frames: 5),
        };
        Game.Wait(seconds: 18).Screen.ShouldShow("PLAY");
        Game.Wait(seconds: 2).Screen.ShouldNotShow("PLAY");

        // The first press only wakes the panel: PLAY is still there a second later, so the press
        // did not reach the button.
        press();
        Game.Wait(seconds: 1).Screen.ShouldShow("PLAY");

        // The same press now works and opens the next panel. Waiting 25 s, longer than the 20 s of
        // idling, also shows that this panel does not fade.
        press();
        Game.Wait(seconds: 25).Screen.ShouldShow("Classic");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_panel_recovers_whenever_a_dialog_over_its_fade_is_closed(bool byController)
    {
        // Around the moment of the fade, and while it runs: 20 s are 1200 frames, and the fade takes 30.
        for (var frames = 1185; frames <= 1245; frames += 6)
        {
            // Each pass needs a fresh game with its idle time at the start, so it makes and
            // disposes its own instance instead of using the one the test runs on.
            using var test = new MainMenuTests();
            var (game, screen) = (test.Install(replays: 2).Launch(), test.Screen);
            var panel = game.Engine.Scenes.FindAll<IdleFade>().Single().Node.Children.Single(node => node.Name == "Group");
            _ = byController ? screen.Choose("EDITOR") : screen.Click("EDITOR");
            Assert.Equal("You have to beat 3 levels to unlock this feature!", screen.Message);

            game.Frames(frames);
            _ = byController ? screen.Press(ControllerButton.South) : screen.Press(Key.Enter);
            game.Wait(seconds: 1);
            // Watches 1080 frames, or 18 s. With the second before, that stays below the 20 s
            // after which a new fade would rightly lower the opacity.
            var lowest = 1f;
            for (var frame = 0; frame < 60 * 18; frame++, game.Frames())
                lowest = Math.Min(lowest, panel.Opacity);
            // The frame count is on both sides only so that a failure names the moment at which it
            // happened.
            Assert.Equal((frames, 1f), (frames, lowest));

            screen.Choose("EDITOR", byKeyboard: true);
            Assert.NotNull(screen.Message);
            // Enter closes the first message, so the one asserted next must come from the click.
            screen.Press(Key.Enter).Click("EDITOR");
            Assert.NotNull(screen.Message);
        }
    }

    [Fact]
    public void Decorations_fade_while_nothing_is_touched_and_come_back_with_a_poke_at_the_hero()
    {
        Install().Launch().Screen.Click("CREDITS");
        var ornaments = Game.Engine.Scenes.FindAll<FadeSpriteOnTimeout>().Select(fade => fade.Node.Get<Sprite>()!).ToList();
        Game.Wait(seconds: 22);
        // Distinct leaves a single false only if there is at least one ornament and all are
        // disabled; an empty list would fail here, which also keeps the check at the end from
        // passing on nothing.
        Assert.Equal([false], ornaments.Select(ornament => ornament.Enabled).Distinct());

        var hero = Game.Engine.Scenes.FindAll<MeshButton>().Single();
        var pokes = 0;
        hero.OnPressed.Listen(hero.Life, () => pokes++);
        Screen.ClickAt(Screen.PixelOf(hero.Node));

        Assert.Equal(1, pokes);
        Assert.All(ornaments, ornament => Assert.True(ornament is { Enabled: true, Color.A: 1 }));
    }

    [Fact]
    public void Every_replay_plays_once_before_any_comes_again_and_none_leaves_a_trace()
    {
        Install(replays: 4);
        List<string> shown = [];
        // Listens before the launch so that the first replay is counted, and on the persistent
        // scene's life so that scene changes don't end it.
        Game.Engine.Scenes.SceneLoaded.Listen(Game.Engine.Scenes.Persistent.Life, scene =>
        {
            if (scene.Name == SceneNames.CoreReplay)
                shown.Add(Loader.Current.Level);
        });

        Game.Launch().Screen.Click("PLAY");
        Game.WaitUntil(() => shown.Count == 8, seconds: 60);

        // Eight replays make two rounds of four. Sorting each round leaves its order free but
        // demands levels 1 to 4 once each.
        Assert.All(shown.Chunk(4), round => Assert.Equal(Enumerable.Range(1, 4).Select(LevelName), round.Order()));
        // Only level 1 is open, and chips can open level 2, just as with no wins: the replays
        // stored no result. The fader is clear as well.
        Assert.Equal(("1 $ - - -", 0f), (Tiles, Game.Game.Interface.Fader.Opacity));
    }

    [Fact]
    public void A_level_starts_at_whatever_moment_of_a_replay_it_is_chosen()
    {
        Install(replays: 2);
        // Tries 31 moments, from frame 1 to frame 271, in one game, loading the menu anew each
        // time.
        for (var frames = 1; frames < 280; frames += 9)
        {
            Game.Game.Menus.Load(MainMenu.Menu.LevelSelection);
            Game.Frames(frames).Screen.Click("1");

            WaitForLevel(1);
            // Nothing of the menu or of the replay may stay loaded beside the level.
            Assert.Equal([SceneNames.LevelLoader, SceneNames.Core], Game.Engine.Scenes.Loaded.Select(scene => scene.Name));
        }
    }

    [Fact]
    public void The_editor_is_not_asked_for_while_a_replay_is_on_its_way_in()
    {
        Install(replays: 1);
        // Three wins unlock the editor; without them the click would only bring up a message.
        HaveWon(1, 2, 3);
        Game.Game.Start();
        Game.Frames(2);
        bool? wasBusy = null;
        Menu.EditorRequested.Listen(Menu.Life, () => wasBusy = Loader.IsBusy);

        Screen.Click("EDITOR");
        // Makes sure of the premise: the click came while the loader was at work, so the request
        // has to be held back until it is idle.
        Assert.True(Loader.IsBusy);

        Game.WaitUntil(() => wasBusy is not null);
        Assert.False(wasBusy);
    }

    [Fact]
    public void The_corner_buttons_minimise_and_open_the_makers_page()
    {
        var page = new Uri("https://example.org/maker");
        Install(makerPage: page).Launch().Screen.Click("globe").Click("minimise");

        Assert.Equal([page], Game.Host.Devices.OpenedPages);
        Assert.True(((HeadlessWindow)Game.Host.Window).IsInBackground);
        Assert.False(Game.Engine.Lifecycle.IsQuitting);
    }

    [Fact]
    public void The_backdrop_never_runs_out_and_never_grows()
    {
        Install().Launch().Screen.Click("CREDITS");
        Game.Wait(seconds: 90);

        var scenes = Game.Engine.Scenes;
        var sprites = scenes.FindAll<Sprite>().Where(sprite => sprite.Node.Name == "Sprite").ToList();
        // Counts sprites near the middle, where the backdrop must not thin out, and then all of
        // them, which must not pile up over the 90 s.
        Assert.InRange(sprites.Count(sprite => Math.Abs(sprite.Node.WorldPosition.Y) < 9), 4, 20);
        Assert.InRange(sprites.Count, 20, 30);
        var rows = scenes.FindAll<DecorativeField>().Single().Node.Children.Select(row => row.Position.Y).Order().ToList();
        // Pairs each row with the next one up: heights 0, 1 and 2 would give the gaps 1 and 1, so
        // a missing or doubled row shows as a wrong gap.
        Assert.All(rows.Zip(rows.Skip(1), (lower, upper) => upper - lower), gap => Assert.Equal(1, gap, tolerance: 0.1f));
    }

    [Fact]
    public void The_screenshot_tool_pictures_each_store_size_and_restores_the_window()
    {
        var window = (HeadlessWindow)Install().Launch().Host.Window;

        Menu.Node.Add(new AdminTools(window, Game.Host.WallClock, Game.Settings.DataRoot)).MakeScreenshots();
        Game.Wait(seconds: 1);

        Assert.Equal(11, window.Screenshots.Count);
        // The dot after the folder name stands for either path separator.
        Assert.Matches(@"Screenshots.6\.5iOS_\d{4}-\d\d-\d+--\d\d-\d\d-\d\d\.png$", window.Screenshots[0].Path);
        Assert.Equal((new Resolution(1242, 2688), Resolution.Default), (window.Screenshots[0].Size, window.Size));
    }
}
