/*
 * Tests how the selection moves between buttons and who gets an input when dialogs, pointers and
 * the level compete for it. AddButton places buttons by coordinates and logs their presses, so the
 * positions in a test decide where a move must go. Player.Selected tells the state of the
 * navigation, and Log tells what was really pressed. Keys or sticks that have to stay held are
 * reported to Input directly, followed by steps of the host, because a Player press lets go again.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Sound;
using Marrowind.Platform.Input;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;

namespace Marrowind.Tests.UI;

public sealed class NavigationTests : InterfaceTest
{
    [Theory]
    [InlineData(Key.Right, "Near")]
    [InlineData(Key.Up, "First of equals")]
    [InlineData(Key.Left, "Beyond")]
    [InlineData(Key.Down, "Start")]
    public void A_move_goes_to_the_nearest_usable_button_that_way(Key key, string expected)
    {
        AddButton("Start").SelectedFirst();
        // Added before "Near", so that distance has to decide and not the order of adding.
        AddButton("Far", 400);
        AddButton("Near", 200);
        AddButton("First of equals", 20, 200);
        // As far away as the one before it. With equal distances the button added first wins.
        AddButton("Second of equals", -20, 200);
        // This one and the hidden one are nearer on the left than "Beyond", and both must be
        // passed over.
        AddButton("Disabled", -150).Interactable = false;
        AddButton("Hidden", -300).Node.Active = false;
        AddButton("Beyond", -450);

        Player.Press(key);

        Assert.Equal(expected, Player.Selected);
        // Nothing lies below "Start", and a move that goes nowhere makes no sound.
        Assert.Equal(expected != "Start", Heard.Any(sound => sound.Clip == Sounds.NavigationMove));
        Assert.Single(Root.FindAll<Button>(), button => button.IsHighlighted);
    }

    [Fact]
    public void A_held_stick_moves_once_and_must_come_to_rest_but_keys_may_overlap()
    {
        AddButton("A").SelectedFirst();
        AddButton("B", 200);
        AddButton("C", 400);
        AddButton("D", 200, -100);

        // Held for a whole second, the stick moves from A to B and not on to C. Swinging it down
        // without a rest doesn't go to D either.
        Input.Controllers.ReportStick(Vector2.UnitX);
        Host.StepSeconds(1);
        Input.Controllers.ReportStick(-Vector2.UnitY);
        Host.Step(2);
        Assert.Equal("B", Player.Selected);

        Input.Controllers.ReportStick(Vector2.Zero);
        // With the stick at rest, Down goes to D. Up then goes back to B although Down was never
        // released.
        Input.Keyboard.ReportKey(Key.Down, down: true);
        Host.Step(2);
        Player.Press(Key.Up);
        Assert.Equal("B", Player.Selected);
    }

    [Fact]
    public void Keys_still_held_when_buttons_appear_neither_move_nor_press()
    {
        Input.Keyboard.ReportKey(Key.Right, down: true);
        Input.Keyboard.ReportKey(Key.Space, down: true);
        // This frame takes in both keys before there are buttons. The second that follows shows
        // that holding them doesn't count as a new press later.
        Host.Step();
        AddButton("Retry").SelectedFirst();
        AddButton("Exit", 200);
        Host.StepSeconds(1);

        Assert.Equal("Retry", Player.Selected);
        Assert.Empty(Log);
    }

    [Fact]
    public void A_pointer_drops_the_selection_and_the_next_move_starts_from_the_first_button()
    {
        AddButton("A");
        AddButton("B", 200).SelectedFirst();
        Ui.Navigation.OnInputFocusChanged.Listen(Home.Life, kind => Log.Add(kind.ToString()));

        Player.Tap("B").Tap("B");
        Assert.Null(Player.Selected);
        Player.Press(Key.Enter).Press(Key.Left);

        Assert.Equal("A", Player.Selected);
        // The change of input kind is logged once, ahead of the first press, and not for each tap.
        // Keys count as "Controller". Enter presses nothing, as the two taps account for both
        // entries of B.
        Assert.Equal(["TouchOrMouse", "B", "B", "Controller"], Log);
    }

    [Fact]
    public void A_click_needs_the_pointer_to_go_down_and_up_on_one_usable_button()
    {
        var a = Player.PixelOf(AddButton("A").Node);
        var b = Player.PixelOf(AddButton("B", 200).Node);
        AddButton("Off", 400).Interactable = false;

        // The first drag ends on another button and the second begins on none, so neither is a
        // click. The last one moves a little but stays on A, which counts.
        Player.Drag(a, b).Drag(Vector2.Zero, a).Click("Off").Drag(a, a + new Vector2(30, 10));

        Assert.Equal(["A"], Log);
    }

    [Fact]
    public void Two_fingers_press_two_buttons_and_a_third_is_left_to_the_level()
    {
        Vector2[] pixels = [Player.PixelOf(AddButton("A").Node), Player.PixelOf(AddButton("B", 200).Node), new(10, 10)];
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            // The index serves as the finger's number, so the same three fingers go down in one
            // frame and up in the next.
            foreach (var (finger, pixel) in pixels.Index())
                Input.Pointers.ReportTouch(finger, pixel, phase);
            Host.Step();
            // The interface still owns its two touches in the frame in which they end, so a level
            // can't mistake the lifting for its own.
            Assert.Equal([true, true, false], Input.Pointers.Touches.ToArray().Select(touch => Ui.Pointers.Owns(touch)));
        }

        Assert.Equal(["A", "B"], Log);
    }

    [Fact]
    public void A_dialog_takes_all_input_even_without_buttons_and_gives_the_selection_back()
    {
        // Return and Fill would press A even when it isn't selected, so the dialog has to hold
        // back these bindings as well as moves and clicks.
        AddButton("A", -500).OnReturn().OnAction(InputAction.Fill);
        // Found before the dialog opens, to click on the spot where B lies beneath it.
        var pixel = Player.PixelOf(AddButton("B", 500).SelectedFirst().Node);

        Ui.Confirmation.Display("Connecting...", hideConfirm: true);
        Player.Press(Key.Left).Press(Key.Enter).Press(Key.Escape).Press(Key.F).ClickAt(pixel).Press(Key.Left);
        Assert.Empty(Log);
        Assert.Equal("Connecting...", Player.Message);

        Ui.Confirmation.Hide();
        Assert.Equal("B", Player.Selected);
    }

    [Fact]
    public void A_screen_that_opens_under_a_dialog_gets_its_selection_when_that_closes()
    {
        Ui.Confirmation.Display("Congratulations!");
        AddButton("Play").SelectedFirst();
        AddButton("Back", 200).OnReturn();
        Assert.Equal("OK", Player.Selected);

        // Escape closes the message and is used up by that, so "Back" isn't pressed. The selection
        // then goes to "Play", which had asked for it while the dialog was up.
        Player.Press(Key.Escape);
        Assert.Empty(Log);
        Player.Press(Key.Enter);
        Assert.Equal(["Play"], Log);
    }

    [Fact]
    public void Return_presses_only_the_latest_binding_and_nothing_later_in_the_frame_sees_it()
    {
        // Stands in for a level that looks for Return in each frame. It may see it only when no
        // button has taken it.
        Host.Engine.Scheduler.EveryFrame(Home.Life, () =>
        {
            if (Input.Actions.WasPressed(InputAction.Return))
                Log.Add("the level");
        });
        // Each button hides itself when pressed, which frees Return for the one before it: first
        // "Newer", then "Older", and the third press is left for the level.
        foreach (var button in new[] { AddButton("Older"), AddButton("Newer", 200) })
            button.OnReturn().OnClick(() => button.Node.Active = false);

        Player.Press(Key.Escape).Press(ControllerButton.East).Press(Key.Escape);

        Assert.Equal(["Newer", "Older", "the level"], Log);
    }

    [Fact]
    public void A_pause_ends_with_the_scene()
    {
        AddButton("A").SelectedFirst();
        Ui.Navigation.Pause();
        Player.Press(Key.Enter);
        Assert.Empty(Log);

        // Nothing resumes the navigation by hand. The button is in the persistent scene, so it is
        // still there and selected once the load has lifted the pause.
        LoadAnotherScene();
        Player.Press(Key.Enter);
        Assert.Equal(["A"], Log);
    }

    [Fact]
    public void Decorations_fade_twenty_seconds_after_the_last_counted_touch_and_return_with_the_next()
    {
        var text = Kit.Text(Root, "Decoration", TextStyles.Body, Vector2.Zero);
        text.Node.Add(new FadeTextOnTimeout(Ui.Navigation, text));
        var hidden = Kit.Icon(Root, Icons.Sparkle, Vector2.Zero, 20);
        // Switched off before the fading component is added, which must not switch it on when the
        // decorations return.
        hidden.Enabled = false;
        hidden.Node.Add(new FadeSpriteOnTimeout(Ui.Navigation, hidden));

        Host.StepSeconds(4);
        // This touch, 4 seconds in, doesn't count. The text is still there at about 19 seconds and
        // gone at about 21.5, which is only 17.5 after the touch but more than 20 after the start.
        Player.ClickAt(Vector2.Zero);
        Host.StepSeconds(15);
        Player.ShouldShow("Decoration");
        Host.StepSeconds(2.5f);
        Player.ShouldNotShow("Decoration").ClickAt(Vector2.Zero).ShouldShow("Decoration");

        Assert.Equal(1, text.Color.A);
        Assert.False(hidden.Enabled);
    }
}
