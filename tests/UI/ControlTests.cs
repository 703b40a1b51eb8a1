/*
 * Drives the kit's controls with raw mouse, touch, key and controller input on a headless host and
 * checks what they report and how they look. A test builds its controls under Root through Kit,
 * then acts through Player by the names on the screen, or through Input where a key has to stay
 * down or a wheel has to turn. Callbacks write to the inherited Log, so one comparison at the end
 * checks which callbacks ran, in what order, and that no others did. Listeners are tied to
 * Home.Life, the persistent scene.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Music;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Typing;
using Marrowind.UI.Widgets;

namespace Marrowind.Tests.UI;

public sealed class ControlTests : InterfaceTest
{
    [Fact]
    public void A_toggle_flips_once_for_each_device_and_silently_when_told()
    {
        var toggle = Kit.Toggle(Root, "Gravity", null, Vector2.Zero, 400);
        toggle.ValueChanged.Listen(Home.Life, Logged("on"));

        Player.Click("Gravity").Tap("Gravity").Choose("Gravity");
        // The silent change adds no entry, but it must take hold: the toggle stood at True after
        // three flips, so Space gives a fourth entry of True only if it starts from False.
        toggle.SetIsOnWithoutNotify(false);
        Player.Press(Key.Space);

        Assert.Equal(["on: True", "on: False", "on: True", "on: True"], Log);
    }

    [Fact]
    public void A_slider_follows_a_drag_on_its_track_and_repeats_while_a_direction_is_held()
    {
        var slider = Kit.Slider(Root, "Music", null, Vector2.Zero, 500);
        AddButton("Beside", 400);
        AddButton("Below", 0, -100);

        // The click 220 to the left of the slider's centre misses the track, so the value stays at
        // 0.42.
        Player.Slide("Music", 0.42f).ClickAt(Player.PixelOf(slider.Node, new Vector2(-220, 0)));
        Assert.Equal(0.42f, slider.Value);
        // The drag ends in the bottom left corner of the screen, far outside the control. The
        // slider goes on following it and stops at 0.
        Player.Drag(Player.PixelOf(slider.Node), Vector2.Zero);
        Assert.Equal(0, slider.Value);

        // One press is one step of 0.05. Holding the key has to add the other 19 steps to reach 1,
        // and the selection must not slip to "Beside", which lies in the same direction.
        Player.NavigateTo("Music").Press(ControllerButton.PadRight);
        Assert.Equal(0.05f, slider.Value);
        Input.Keyboard.ReportKey(Key.Right, down: true);
        Host.StepSeconds(3);
        Assert.Equal((1, "Music"), (slider.Value, Player.Selected));
        // Right is still down here, and a press of Down moves on all the same.
        Assert.Equal("Below", Player.Press(Key.Down).Selected);
    }

    [Fact]
    public void A_drop_down_is_chosen_from_by_keys_wheel_and_drag_and_closes_unchanged_otherwise()
    {
        // Bound to Return, so an Escape that got past the open list would put "Back" in the log.
        AddButton("Back", -500).OnReturn();
        var dropDown = Kit.DropDown(Root, "Size", null, new Vector2(0, -300), 500);
        dropDown.SetOptions(Enumerable.Range(0, 20).Select(index => $"#{index}"));
        dropDown.ValueChanged.Listen(Home.Life, index => Log.Add(dropDown.Options[index]));

        Player.Choose("Size");
        for (var row = 0; row < 9; row++)
            Player.Press(Key.Down);
        // Nine moves down from #0 reach #9, which the first Enter takes. The second Enter opens
        // the list again, Up goes to #8, and Escape drops that without an entry.
        Player.Press(Key.Enter).Press(Key.Enter).Press(Key.Up).Press(Key.Escape);
        Assert.Equal("Size", Player.Selected);

        // The click beside the list closes it without a choice. Opened again, it doesn't reach
        // down to #13 until the wheel has turned.
        Player.Click("Size").ClickAt(new Vector2(140, 360)).Click("Size").ShouldNotShow("#13");
        Input.Pointers.ReportWheel(-1);
        Host.Step();
        Player.Click("#13").Tap("Size");
        // Dragging down by 150 pixels brings earlier rows into view. The drag itself must choose
        // nothing, so #7 is the only entry that follows #13.
        Player.Drag(new Vector2(700, 300), new Vector2(700, 150)).Tap("#7");

        Assert.Equal(["#9", "#13", "#7"], Log);
    }

    [Fact]
    public void A_disabled_sprite_or_mesh_button_ignores_everything_until_it_is_enabled_again()
    {
        AddButton("Start").SelectedFirst();
        var sprite = Kit.SpriteButton(Root, "Sprite", null, new Vector2(200, 0), new Vector2(100));
        var mesh = Root.AddChild("Mesh", -200, 0).Add(new MeshButton(Kit.Context, new Vector2(100)));
        sprite.OnPressed.Listen(Home.Life, () => Log.Add("Sprite"));
        mesh.OnPressed.Listen(Home.Life, () => Log.Add("Mesh"));

        sprite.SetInteractable(false);
        mesh.SetInteractable(false);
        // With both neighbours disabled the selection has nowhere to go, so Enter presses "Start".
        // The two clicks add nothing.
        Player.Press(Key.Right).Press(Key.Left).Press(Key.Enter).Click("Sprite").Click("Mesh");
        sprite.SetInteractable(true);
        mesh.SetInteractable(true);
        Player.Click("Sprite").Tap("Mesh").Choose("Mesh").Choose("Sprite");
        // Gives the change of scale time to finish. The sprite button, chosen last, rests at 1.25,
        // while the mesh button is back at 1 and still where it was put.
        Host.StepSeconds(0.5f);

        Assert.Equal(["Start", "Sprite", "Mesh", "Mesh", "Sprite"], Log);
        Assert.Equal((1.25f, 1, -200), (sprite.Node.Scale.X, mesh.Node.Scale.X, mesh.Node.Position.X));
    }

    [Fact]
    public void A_text_button_tells_a_confirm_from_a_click_and_dims_the_one_pressed_before()
    {
        var tabs = new[] { "Main", " ", "", "Online" }
            .Select((text, index) => Kit.TextButton(Root, text, null, new Vector2(index * 150, 0), new Vector2(120, 56))).ToArray();
        foreach (var tab in tabs)
        {
            tab.OnPressed.Listen(Home.Life, Log.Add);
            tab.OnInputConfirm.Listen(Home.Life, () => Log.Add("confirmed"));
        }

        // The click on the third tab logs nothing, and Right passes over it from the second tab to
        // "Online". Only the press by Enter adds "confirmed", after the text.
        Player.Click("Main").ClickAt(Player.PixelOf(tabs[2].Node)).Click(" ").Press(Key.Right).Press(Key.Enter);

        Assert.Equal(["Main", " ", "Online", "confirmed"], Log);
        // Ink is compared by alpha: the tab pressed last is at 1 and the others are at 0.8.
        Assert.Equal([0.8f, 0.8f, 0.8f, 1], tabs.Select(tab => tab.Face.Ink!.Value.A));
    }

    /// <summary>
    /// Amounts are held between 0 and 1, so 1.7 fills all 400 units, and NaN counts as 0. An amount
    /// of 0.125 is 50 units wide and is written as 12%, not 13%.
    /// </summary>
    [Theory]
    [InlineData(1.7f, "Music (100%)", 400)]
    [InlineData(0.125f, "Music (12%)", 50)]
    [InlineData(float.NaN, "Music (0%)", 0)]
    public void A_bar_fills_from_the_left_and_writes_its_percentage(float amount, string label, float width)
    {
        var bar = Kit.ProgressBar(Root, Vector2.Zero, new Vector2(400, 16), labelled: true);
        bar.SetText("Music");
        bar.SetPercentage(amount);

        Player.ClickAt(Player.PixelOf(bar.Node)).ShouldShow(label);

        // The fill is placed by its centre, so its left edge is the position less half the width.
        // At 50 wide the centre is at -175 and the edge at -200, where the bar begins.
        Assert.Equal((width, -200), (bar.Fill.Size.X, bar.Fill.Node.Position.X - width / 2));
    }

    [Fact]
    public void Key_hints_follow_the_device_in_use()
    {
        Kit.Hints(Root, Hint.Tabs("Page"));

        // No button is there to be pressed: the press only tells the hints which device is in use.
        Assert.Equal(["LB", "RB", "Page"], Player.Press(ControllerButton.South).Texts);
        Assert.Equal(["Q", "E", "Page"], Player.Press(Key.Left).Texts);
    }

    [Fact]
    public void A_steady_frame_of_a_full_screen_allocates_nothing()
    {
        Kit.Header(Root, "OPTIONS");
        Kit.Card(Root, Vector2.Zero, new Vector2(600));
        Kit.Toggle(Root, "Toggle", Icons.Sparkle, new Vector2(0, 100), 500).SelectedFirst();
        Kit.Slider(Root, "Slider", null, Vector2.Zero, 500);
        Kit.InputField(Root, "Field", new Vector2(0, -100), 500, ContentType.Password);
        Kit.Hints(Root, Hint.Move(), Hint.Return());
        // Leaves the field with text in it, so that the measured frames include a field in use as
        // well as the music started next.
        Player.Click("Field").Type("secret");
        Ui.Sound.PlayMusic(Soundtrack.Menu, randomizeID: false);

        Assert.Equal(0, Allocation.Steady(RunFrames));

        void RunFrames()
        {
            for (var frame = 0; frame < 150; frame++)
            {
                // Both halves of a frame count, the step and the drawing, so an allocation in
                // either one fails the test.
                Host.Step();
                Host.Engine.Draw();
            }
        }
    }
}
