/*
 * Tests the dialog that asks for a name, Ui.SetName, by keyboard, mouse and controller. Show opens
 * it with callbacks that log "exit" or the accepted name, so the log tells how the dialog was
 * left. Between typing and accepting, the tests put a refusal, another message or a second
 * showing, and check that the text and the keys end up in the right place.
 */
using Marrowind.Platform.Input;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Typing;

namespace Marrowind.Tests.UI;

public sealed class NameDialogTests : InterfaceTest
{
    /// <summary>
    /// Tests vary this with "with" expressions. Its least length is three: "ab" is refused and
    /// "abc" accepted.
    /// </summary>
    private static readonly SetNameWindow.Configuration NewCollection =
        new("Collection Name", "Collection...", true, 3, 16, true, ContentType.Name);

    [Fact]
    public void A_name_is_accepted_only_from_the_least_length_on_and_the_placeholder_is_no_part_of_it()
    {
        Show(NewCollection);
        Host.Step();
        Player.ShouldShow("Collection...").Type("ab").Press(Key.Enter);
        Assert.False(Player.CanPress("ACCEPT"));

        // The refused Enter must have kept "ab", and End puts the caret behind it, so that one
        // more letter makes "abc".
        Player.Press(Key.End).Type("c").Click("ACCEPT");

        Assert.Equal(["abc"], Log);
        Assert.False(Input.Keyboard.IsTyping);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_leaves_the_field_and_then_the_dialog_if_that_is_allowed(bool allowExit)
    {
        AddButton("Back").OnReturn();
        Show(NewCollection with { AllowExit = allowExit });

        // The first Escape only ends the typing, with the dialog still up. The second leaves the
        // dialog or does nothing, and in neither case does it reach the "Back" button underneath.
        Player.Press(Key.Escape).ShouldShow("Collection Name").Press(Key.Escape);

        Assert.Equal(allowExit ? ["exit"] : [], Log);
        Assert.Equal(!allowExit, Ui.SetName.IsDisplaying);
    }

    [Fact]
    public void It_can_be_shown_again_from_its_own_answer_with_only_the_new_callbacks()
    {
        // The first answer opens the dialog again instead of logging, so a single entry shows that
        // the old callback isn't called a second time.
        Ui.SetName.Display(NewCollection, null, _ => Show(NewCollection with { ItemName = "Taken", ClearOnPress = false }));

        Player.Enter("Taken").Press(Key.End).Type(" 2").Press(Key.Enter);

        Assert.Equal(["Taken 2"], Log);
        Assert.False(Ui.SetName.IsDisplaying);
    }

    [Fact]
    public void A_message_over_it_takes_the_keys_and_the_text_is_kept()
    {
        Show(NewCollection);
        Player.Type("Caves");
        Ui.Confirmation.Display("Something else");
        Host.Step();

        // Enter belongs to the message on top. If the field took it as well, the name would be
        // accepted twice.
        Player.Press(Key.Enter).Choose("ACCEPT", byKeyboard: true);

        Assert.Equal(["Caves"], Log);
    }

    [Fact]
    public void A_controller_alone_can_spell_a_name()
    {
        Show(NewCollection);

        Player.Press(ControllerButton.PadUp).Press(ControllerButton.PadUp);
        for (var letter = 0; letter < 3; letter++)
            Player.Press(ControllerButton.PadRight);
        // Three moves to the right made four letters, and West takes the last one away. Two steps
        // up and one down turn the third letter from A to B.
        Player.Press(ControllerButton.West).Press(ControllerButton.PadUp).Press(ControllerButton.PadUp).Press(ControllerButton.PadDown);
        Player.Press(ControllerButton.South);

        Assert.Equal(["BAB"], Log);
    }

    private void Show(SetNameWindow.Configuration config) => Ui.SetName.Display(config, () => Log.Add("exit"), Log.Add);
}
