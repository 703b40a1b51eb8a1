/*
 * Tests the list dialog, Ui.ItemSelect, with the test class in the part of its owner. Show fills
 * items and opens the dialog, whose callbacks write the key they were given to Log. Move and
 * AskToRemove change items first and then hand the new names back through Refresh. That passes no
 * keys, so the dialog itself has to keep each key with its entry, and the logged keys show whether
 * it did.
 */
using Marrowind.Platform.Input;
using Marrowind.UI.Dialogs;

namespace Marrowind.Tests.UI;

public sealed class ListDialogTests : InterfaceTest
{
    /// <summary>
    /// One more than a page holds: seven entries make two pages, and six make one.
    /// </summary>
    private static readonly string[] Seven = ["one", "two", "three", "four", "five", "six", "seven"];

    private List<(string Name, string Key)> items = [];

    [Fact]
    public void It_pages_and_loads_by_controller_alone()
    {
        Show(Seven);
        Player.ShouldShow("1/2").Choose("two").Press(ControllerButton.RightShoulder).ShouldShow("2/2");
        // Turning the page drops the active entry, so there is nothing to load although "two" was
        // chosen before.
        Assert.False(Player.CanPress("LOAD"));

        Player.Choose("seven");
        Assert.True(Player.CanPress("MOVE UP"));
        Assert.False(Player.CanPress("MOVE DOWN"));
        Player.Choose("LOAD");

        // Keys count from zero, so the seventh entry is key6.
        Assert.Equal(["load key6"], Log);
        Assert.False(Ui.ItemSelect.IsDisplaying);
    }

    [Fact]
    public void A_default_opens_its_page_but_a_use_without_one_starts_with_no_active_entry()
    {
        Show(Seven, defaultItem: "seven");
        Assert.Equal("seven", Player.Selected);
        Assert.True(Player.CanPress("REMOVE"));
        Assert.True(Player.CanPress("LOAD"));

        // Shown again without a default, the dialog must not remember "seven" or its page.
        Show(Seven);
        Player.ShouldShow("1/2");
        Assert.DoesNotContain(new[] { "LOAD", "RENAME", "REMOVE", "MOVE UP", "MOVE DOWN" }, Player.CanPress);
    }

    [Fact]
    public void The_active_entry_and_its_key_follow_a_move_even_to_another_page()
    {
        Show(Seven);

        // "five" goes from index 4 to index 6, the first place of the second page, and the dialog
        // turns the page with it.
        Player.Click("five").Click("MOVE DOWN").Click("MOVE DOWN").ShouldShow("2/2");
        Assert.False(Player.CanPress("MOVE DOWN"));
        Player.Click("REMOVE").Answer().ShouldShow("1/1");
        Assert.False(Player.CanPress("REMOVE"));
        // "six" now stands at index 4, where key4 once was, and must still report key5.
        Player.Click("six").Click("RENAME");

        Assert.Equal(["remove key4", "rename key5"], Log);
    }

    [Fact]
    public void Equal_names_are_told_apart_by_place_before_and_after_a_removal()
    {
        Show(["same", "same", "same"]);

        // Removing the middle entry leaves key0 and key2, so index 1 now means key2. The names are
        // no help, as the list looks the same but for its length.
        Player.Click("same", index: 1).Click("REMOVE").Answer().Click("same", index: 1).Click("LOAD");

        Assert.Equal(["remove key1", "load key2"], Log);
    }

    [Fact]
    public void A_question_over_it_has_the_keys_and_hands_them_back()
    {
        Show(Seven);

        // Up and E would move the selection and turn the page if they reached the list. Escape
        // answers the question with no and leaves the list open, so it takes another one to close
        // it.
        Player.Choose("one").Choose("REMOVE").Press(Key.Up).Press(Key.E).Press(Key.Escape).ShouldShow("1/2");
        Assert.Equal("REMOVE", Player.Selected);
        Player.Press(Key.Escape);

        Assert.Equal(["closed"], Log);
    }

    [Fact]
    public void An_empty_list_offers_a_new_entry_and_a_scene_load_closes_it_unanswered()
    {
        Show([]);
        Player.Press(Key.Enter);
        Show(Seven);
        Player.Click("one");
        LoadAnotherScene();

        Assert.False(Ui.ItemSelect.IsDisplaying);
        // Closing by a scene load calls nothing back, not even "closed".
        Assert.Equal(["new"], Log);
    }

    private void Show(string[] names, string defaultItem = "")
    {
        // The key holds the place that a name had at first, so it still identifies the entry after
        // moves and removals.
        items = [.. names.Select((name, index) => (name, $"key{index}"))];
        Ui.ItemSelect.Display(
            "Levels", names, [.. items.Select(item => item.Key)], canMoveItems: true, canRemoveItems: true,
            selected: info => Log.Add(info.NewItem ? "new" : $"load {info.Result}"), AskToRemove, info => Log.Add($"rename {info.Result}"),
            Move, defaultItem, () => Log.Add("closed"));
    }

    private void AskToRemove(ItemSelectWindow.SelectionInfo info) => Ui.Confirmation.Display("Remove?", confirmOnly: false, yes =>
    {
        if (!yes)
            return;

        Log.Add($"remove {info.Result}");
        // Removes by key, since names may be equal.
        items.RemoveAll(item => item.Key == info.Result);
        Refresh();
    });

    private void Move(int direction, string name)
    {
        // Searches by name and takes the first match, so a test that moves entries needs distinct
        // names. The dialog offers no move past either end, which keeps the other index in range.
        var from = items.FindIndex(item => item.Name == name);
        (items[from], items[from + direction]) = (items[from + direction], items[from]);
        Refresh();
    }

    private void Refresh() => Ui.ItemSelect.Refresh([.. items.Select(item => item.Name)]);
}
