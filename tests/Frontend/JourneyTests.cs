using Marrowind.Art.Interface;
using Marrowind.Art.Tilesets;
using Marrowind.Data;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;

namespace Marrowind.Tests.Frontend;

public sealed class JourneyTests : MenuTest
{
    [Fact]
    public void A_first_win_by_keyboard_is_shown_and_is_still_there_after_a_restart()
    {
        Install().Launch();
        Assert.Equal("PLAY", Screen.ShouldShow("v" + GameInfo.Version).Selected);
        Screen.Press(Key.Enter).ShouldShow("Classic");
        Assert.Equal("1 $ - - -", Tiles);

        Screen.Press(Key.Enter);
        WinByKeyboard(1);
        Screen.Press(Key.Escape);
        WaitForMenu();
        Assert.Equal(("1 2 $ - -", "1"), (Tiles, Screen.Selected));

        Game.Restart().Launch().Screen.Press(Key.Enter);
        Assert.Equal(("1 2 $ - -", "2"), (Tiles, Screen.Selected));
        Assert.Equal(["1", "00:00"], TextsOn(Screen.Find("1")));
        Assert.Contains(Screen.Find("1").Node.FindAll<IconImage>(), image => image.Icon == Icons.Diamond);
    }

    [Fact]
    public void By_touch_alone_a_level_is_skipped_for_chips_and_the_next_one_won()
    {
        Install().Launch().Screen.Tap("PLAY").Tap("200");
        Assert.Equal("Unlock this level for 200 chips? You currently have 600 chips.", Screen.Message);
        Screen.Tap("close");
        Assert.Equal(("1 $ - - -", 600), (Tiles, Data.Main.CCount));

        Screen.Tap("200").Tap("check").ShouldShow("400");
        Assert.Equal("1 2 $ - -", Tiles);

        Screen.Tap("2");
        WaitForLevel(2);
        Game.TouchAt(Screen.PixelOf(Screen.Find("Left Pad").Node, new Vector2(70, 0)), frames: 45);
        WaitForButton("CONTINUE");
        Screen.Tap("LEAVE");
        WaitForMenu();
        Assert.Equal("1 2 3 $ -", Tiles);
        Assert.Equal(400, Game.Restart().Game.Data.Main.CCount);
    }

    [Theory]
    [InlineData("check", 1)]
    [InlineData("close", 0)]
    public void By_controller_alone_a_level_is_saved_left_and_resumed_or_begun_again(string answer, int stepsKept)
    {
        Install().Launch().Screen.Choose("PLAY").Choose("1");
        WaitForLevel(1);
        var start = Game.Game.Field.Core!.Player.Node.Position;
        Game.Press(ControllerButton.PadRight).Wait(0.5f).Press(ControllerButton.LeftShoulder).Wait(0.5f).Press(ControllerButton.East);
        WaitForButton("LEAVE");
        Screen.Choose("LEAVE");
        WaitForMenu();

        Assert.Contains(Screen.Find("1").Node.FindAll<IconImage>(), image => image.IsActive && image.Icon == Icons.Save);
        Assert.Equal("Load your latest save?", Screen.Press(ControllerButton.South).Message);
        Screen.Choose(answer);
        WaitForLevel(1);
        Assert.Equal(start.X + stepsKept, Game.Game.Field.Core!.Player.Node.Position.X);
    }

    [Theory]
    [InlineData("EDITOR")]
    [InlineData("ENTER CODE")]
    public void The_third_win_opens_the_gate_and_a_skipped_level_is_no_win(string feature)
    {
        Install().Launch();
        HaveWon(1, 2);
        Screen.Click("PLAY").Click("200").Answer().Click("back").Click(feature);
        Assert.Equal("You have to beat 3 levels to unlock this feature!", Screen.Message);

        Screen.Answer().Click("PLAY").Click("3");
        WinByKeyboard(3);
        Screen.Click("LEAVE");
        WaitForMenu();
        Screen.Click("back");
        var passes = 0;
        (feature == "EDITOR" ? Menu.EditorRequested : Menu.DownloadRequested).Listen(Menu.Life, () => passes++);
        Screen.Click(feature);
        Assert.Equal(1, passes);
    }

    [Fact]
    public void Only_winning_the_last_level_finishes_the_campaign_and_that_unlocks_a_skin_to_keep()
    {
        Install(levels: 2).Launch().Screen.Click("SKINS").Click("left").ShouldShow("Locked\n3/3");
        Assert.False(Screen.CanPress("USE") || Screen.CanPress("X2"));
        Assert.Equal("Unlock:\n Finish the campaign.", Screen.Click("UNLOCK").Message);

        Screen.Answer().Click("back").Click("PLAY").Click("1");
        WinByKeyboard(1);
        Screen.Click("CONTINUE");
        WaitForLevel(2);
        Game.Press(Key.Right).Wait(seconds: 0.5f).Press(Key.Escape);
        WaitForButton("LEAVE");
        Screen.Click("LEAVE");
        WaitForMenu();
        Screen.Click("back").Click("ACHIEVEMENTS").ShouldShow("Cool Down (0%)").ShouldShow("Warming Up (20%)");

        Screen.Click("back").Click("PLAY").Click("2");
        WinByKeyboard(2);
        Game.WaitUntil(() => Screen.Shows("New skin: Frost"));
        Screen.Click("CONTINUE");
        WaitForMenu();
        Screen.ShouldShow("You have beaten").Answer().Click("back");
        Assert.Equal(1, Data.Main.TileSets[2].NeedAchievement!.Value);

        Screen.Click("SKINS").Click("left").ShouldShow("Frost\n3/3").Click("X2").Click("back");
        Assert.Equal((Tileset.Dusk, false), (Game.Game.Skin.Tileset, Game.Game.Skin.IsHD));
        Screen.Click("SKINS").ShouldShow("Dusk\n1/3").Click("left").Click("X2").Click("USE").ShouldShow("PLAY");
        Assert.Equal((Tileset.Frost, true), (Game.Game.Skin.Tileset, Game.Game.Skin.IsHD));
        Game.Restart().Launch().Screen.Click("SKINS").ShouldShow("Frost\n3/3").ShouldShow("X1");
    }
}
