using Marrowind.Art.Interface;
using Marrowind.Data.Levels;
using Marrowind.Frontend.Levels;
using Marrowind.Frontend.Menu;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Frontend;

public sealed class LevelSelectionTests : MenuTest
{
    [Theory]
    [InlineData(new[] { 1, 3 }, "1 2 3 4 $ - - - - - - - - - -", "4")]
    [InlineData(new[] { 14 }, "1 2 3 4 5 6 7 8 9 10 11 12 13 14 15", "15")]
    [InlineData(new[] { 15 }, "16 $ -", "16")]
    [InlineData(new[] { 18 }, "16 17 18", "18")]
    public void It_opens_on_the_next_open_level(int[] won, string tiles, string selected)
    {
        Install(levels: 18).Launch();
        HaveWon(won);

        Screen.Choose("PLAY");

        Assert.Equal((tiles, selected), (Tiles, Screen.Selected));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    public void It_comes_back_to_the_level_just_played(int number)
    {
        Install(levels: 18, replays: 1).Launch();
        HaveWon(17);
        Screen.Choose("PLAY");
        if (number <= LevelSelectionView.PageSize)
            Screen.Press(Key.Q);

        Screen.Choose($"{number}");
        WinByKeyboard(number);
        Screen.Press(Key.Escape);
        Game.Wait(seconds: 2);

        Assert.Equal($"{number}", Screen.Selected);
    }

    [Fact]
    public void A_level_on_the_next_page_can_be_bought_until_the_chips_run_out()
    {
        Install(levels: 20).Launch();
        HaveWon(14);
        Screen.Choose("PLAY").ShouldShow("01:15").Press(Key.E);
        Assert.Equal("$ - - - -", Tiles);
        Assert.False(Screen.CanPress("right"));

        for (var i = 0; i < 4; i++)
            Screen.Choose("200").Choose("check");

        Assert.Equal(("16 17 18 $ -", 0), (Tiles, Data.Main.CCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_unlock_question_opens_on_no_so_that_a_second_press_spends_nothing(bool byKeyboard)
    {
        Install().Launch().Screen.Choose("PLAY", byKeyboard).Choose("200", byKeyboard);
        Assert.Equal(("Unlock this level for 200 chips? You currently have 600 chips.", "NO"), (Screen.Message, Screen.Selected));

        Screen.Choose("NO", byKeyboard);
        Assert.Equal(("1 $ - - -", 600), (Tiles, Data.Main.CCount));

        Screen.Click("200").Answer(yes: true);
        Assert.Equal(("1 2 $ - -", 400), (Tiles, Data.Main.CCount));
    }

    [Fact]
    public void A_page_of_locked_levels_offers_its_page_buttons_to_a_controller()
    {
        Install(levels: 40).Launch();
        Screen.Choose("PLAY").Press(ControllerButton.RightShoulder);
        Assert.Equal(("- - - - - - - - - - - - - - -", "left"), (Tiles, Screen.Selected));

        Assert.Equal("right", Screen.Press(ControllerButton.PadRight).Selected);
        Assert.Equal("left", Screen.Press(ControllerButton.South).Selected);
        Assert.Equal("left", Screen.Press(ControllerButton.PadDown).Press(ControllerButton.South).Selected);

        // Where a level can be chosen, the page buttons are left to the shoulders again.
        Assert.Equal("1", Screen.Press(ControllerButton.South).Selected);
        Assert.Equal("1", Screen.Press(ControllerButton.PadLeft).Selected);
    }

    [Fact]
    public void A_locked_level_shows_its_number_with_a_padlock()
    {
        Install(levels: 20).Launch();
        HaveWon(15);
        Screen.Choose("PLAY");

        var locked = Game.Engine.Scenes.FindAll<LevelSelectionButton>().Where(tile => tile.IsActive && !tile.Interactable).ToList();
        Assert.Equal(["18", "19", "20"], locked.Select(tile => TextsOn(tile).Single()));
        Assert.All(locked, tile => Assert.Contains(tile.Node.FindAll<IconImage>(), icon => icon.IsActive && icon.Icon == Icons.Lock));
        Assert.Equal("16 $ - - -", Tiles);

        // The one that chips can open shows its number beside its price.
        var forChips = Game.Engine.Scenes.FindAll<LevelSelectionButton>().Single(tile => tile.IsActive && TextsOn(tile).Contains("200"));
        Assert.Equal(["17", "200"], TextsOn(forChips));
    }

    [Fact]
    public void From_a_page_button_across_a_page_of_locked_levels_the_way_leads_only_to_the_other_one()
    {
        Install(levels: 40).Launch();
        Screen.Choose("PLAY").Press(ControllerButton.RightShoulder).Press(ControllerButton.RightShoulder);
        Assert.Equal(("- - - - - - - - - -", "left"), (Tiles, Screen.Selected));

        Assert.Equal("left", Screen.Press(ControllerButton.PadRight).Selected);
        Assert.Equal("left", Screen.Press(Key.Right).Selected);

        // A page back, the way across leads to the other page button.
        Assert.Equal("right", Screen.Press(Key.Q).Press(Key.Right).Selected);
    }

    [Fact]
    public void Up_from_a_page_button_leads_to_the_back_arrow_above_it_and_the_leaderboard_lies_up_from_the_right_one()
    {
        Install(levels: 40).Launch();
        Screen.Choose("PLAY").Press(ControllerButton.RightShoulder);
        Assert.Equal("left", Screen.Selected);

        Assert.Equal("back", Screen.Press(Key.Up).Selected);
        Assert.Equal("left", Screen.Press(Key.Down).Selected);
        Assert.Equal("leaderboard", Screen.Press(Key.Right).Press(Key.Up).Selected);
        Assert.Equal("right", Screen.Press(Key.Down).Selected);
    }

    [Fact]
    public void Another_collection_has_its_own_progress_and_a_missing_one_gives_way_to_the_campaign()
    {
        Install().Launch();
        HaveWon(3);
        foreach (var name in new[] { "A", "B", "C" })
            TestLevel.Store(Game, "@E", name);
        var own = Data.Files.GetCollections(EDataPath.PersistentData, Categories.Editor).Single();

        Open(own).Click("200").Answer();
        Assert.Equal("1 2 $", Tiles);

        Data.Files.CreateCollection(Categories.Editor, "Empty");
        Open(own with { FolderName = "Empty" }).ShouldShow("no levels").Press(Key.E).Press(Key.Enter);
        Assert.Equal("", Tiles);

        Open(own with { FolderName = "Gone" }).ShouldShow("Classic");
        Assert.Equal("1 2 3 4 $", Tiles);

        Assert.Equal("PLAY", Screen.Press(Key.Escape).Selected);
    }

    private ScreenSteps Open(LevelCollectionReference collection)
    {
        Menu.SetMenu(MainMenu.Menu.CollectionSelection);
        Data.Main.SetActiveCollection(collection);
        Menu.SetMenu(MainMenu.Menu.LevelSelection);
        return Game.Wait(seconds: 0.5f).Screen;
    }
}
