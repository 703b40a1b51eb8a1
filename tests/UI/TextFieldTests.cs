/*
 * Checks typing, editing, clipboard and focus in text fields, driven by simulated keys and
 * pointer. The constructor builds a field and clicks it, so each test begins with that field
 * focused and empty. Text arrives through Type and editing commands through Press, so a pressed
 * letter key alone inserts nothing.
 */
using Marrowind.Platform.Input;
using Marrowind.UI.Controls;
using Marrowind.UI.Typing;

namespace Marrowind.Tests.UI;

public sealed class TextFieldTests : InterfaceTest
{
    private readonly InputField field;

    public TextFieldTests()
    {
        field = Kit.InputField(Root, "Name", Vector2.Zero, 400);
        Player.Click("Name");
    }

    [Theory]
    [InlineData(ContentType.Standard, 0, "Zoë\n<猫>\t!", "Zoë<猫>!")]
    [InlineData(ContentType.Standard, 3, "ab😀c", "ab")]
    [InlineData(ContentType.Name, 16, "../Höhle 2\\", "Höhle 2")]
    [InlineData(ContentType.IntegerNumber, 4, "-1x-2 345", "-123")]
    [InlineData(ContentType.EmailAddress, 0, " me@example.org ", "me@example.org")]
    public void Typed_and_pasted_text_obey_the_content_type_and_the_limit(ContentType type, int limit, string text, string expected)
    {
        (field.ContentType, field.CharacterLimit, Host.Devices.ClipboardText) = (type, limit, text);

        Player.Type(text);
        Assert.Equal(expected, field.Text);
        // Selecting all and pasting the raw text replaces the content, so the paste must pass
        // through the same filter and limit as the typing did.
        Player.Press(Key.A, Key.LeftControl).Press(Key.V, Key.LeftControl);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_caret_selection_and_clipboard_work_as_on_any_desktop()
    {
        // One Backspace must remove both UTF-16 units of the emoji.
        Player.Type("red green blue😀").Press(Key.Backspace);
        // The selection by word takes "red" without the space behind it. The cut puts that word on
        // the clipboard, and Delete then removes the leading space.
        Player.Press(Key.Home).Press(Key.Right, Key.LeftControl, Key.LeftShift).Press(Key.X, Key.LeftControl).Press(Key.Delete);
        Assert.Equal("green blue", field.Text);

        // The paste gives "green blue red". The caret then jumps back before "red", and the word
        // deletion takes "blue " with its space.
        Player.Press(Key.End).Type(" ").Press(Key.V, Key.Command).Press(Key.Left, Key.LeftControl).Press(Key.Backspace, Key.LeftControl);
        Assert.Equal("green red", field.Text);

        // Three key-down reports without a release stand for a held key. All fall into one frame
        // and each must count: from "green red", with the caret before "red", they remove the
        // space, "n" and "e".
        for (var repeat = 0; repeat < 3; repeat++)
            Input.Keyboard.ReportKey(Key.Backspace, down: true);
        Host.Step();
        Assert.Equal("grered", field.Text);
    }

    [Fact]
    public void The_mouse_places_the_caret_drags_a_selection_and_selects_all_by_a_double_click()
    {
        // The field is 400 wide around its centre, so these points lie just inside its left and
        // right ends.
        var (start, end) = (Player.PixelOf(field.Node, new Vector2(-195, 0)), Player.PixelOf(field.Node, new Vector2(190, 0)));
        Player.Type("bc").ClickAt(start).Type("a");
        Assert.Equal("abc", field.Text);
        Player.Drag(end, start).Type("x");
        Assert.Equal("x", field.Text);
        // A mere caret placement would have left "yx", so "y" alone shows that everything was
        // selected.
        Player.ClickAt(start).ClickAt(start).Type("y");
        Assert.Equal("y", field.Text);
    }

    [Fact]
    public void A_password_is_never_shown_or_copied_and_a_read_only_text_can_only_be_copied()
    {
        field.ContentType = ContentType.Password;
        Player.Type("secret").Press(Key.A, Key.LeftControl).Press(Key.C, Key.LeftControl).ShouldShow("••••••").ShouldNotShow("secret");
        Assert.Equal("", Host.Devices.ClipboardText);

        (field.ContentType, field.IsReadOnly) = (ContentType.Standard, true);
        // The selection made under the password type still stands, so the cut acts as a copy and
        // leaves the text alone.
        Player.Press(Key.X, Key.LeftControl).Type("!").Press(Key.Backspace);
        Assert.Equal(("secret", "secret"), (field.Text, Host.Devices.ClipboardText));
    }

    [Fact]
    public void Keys_trigger_nothing_while_typing_and_the_focus_moves_by_tab_and_by_pointer()
    {
        AddButton("Back", 0, 100).OnReturn().OnAction(InputAction.SwitchTabLeft);
        field.Next = Kit.InputField(Root, "Author", new Vector2(0, -100), 400);
        field.EditEnded.Listen(Home.Life, text => Log.Add($"left {text}"));
        field.Submitted.Listen(Home.Life, text => Log.Add($"accepted {text}"));

        // Tab follows Next to the second field, and the clicks find a field by the text it shows.
        // Only the first field has listeners, so leaving the second logs nothing. Enter ends the
        // edit before it submits, which fixes the order of the log.
        Player.Press(Key.Q).Press(Key.Space).Type("a").Press(Key.Tab).Type("b").Click("a").Type("c").Press(Key.Enter);
        Player.Click("b").Click("Back");

        Assert.Equal(["left a", "left ac", "accepted ac", "Back"], Log);
        Assert.False(Input.Keyboard.IsTyping);
    }

    [Fact]
    public void An_input_button_hands_over_its_text_and_navigation_resumes()
    {
        var entry = Kit.SpriteButtonInput(Root, new Vector2(0, -100), 300);
        entry.SetInput("Count", minChars: 1, maxChars: 3, clearOnPress: true);
        entry.KeyBoardType = KeyboardType.NumberPad;
        entry.OnInputChanged.Listen(Home.Life, Log.Add);
        Assert.True(entry.IsDefaultInput());

        // Escape first leaves the field that the constructor focused, so that the button can be
        // reached by keyboard. Of "1x234" the number pad drops the "x" and the maximum of 3 drops
        // the "4".
        Player.Press(Key.Escape).Choose("Count", byKeyboard: true).Type("1x234");
        Assert.True(entry.UpdateInput());
        Player.Press(Key.Enter);
        Assert.False(entry.UpdateInput());

        Assert.Equal(["123"], Log);
        Player.ShouldShow("123").NavigateTo("Name");
    }
}
