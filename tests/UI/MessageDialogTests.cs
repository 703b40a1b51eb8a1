/*
 * Tests the confirmation dialog, the pause on a lost controller that uses it, and the notices. A
 * question reports its answer to a callback as true or false, and Logged writes it down under a
 * name. The tests answer by key, by button, by letting time run out, or by showing something else
 * in its place. The order of the log then shows which callback ran first, and a missing entry
 * shows that one never ran.
 */
using Marrowind.Art.Sound;
using Marrowind.Platform.Input;
using Marrowind.UI.Dialogs;

namespace Marrowind.Tests.UI;

public sealed class MessageDialogTests : InterfaceTest
{
    private ConfirmationWindow Dialog => Ui.Confirmation;

    /// <summary>
    /// Enter means yes, except on a destructive question, where it means no. Escape means no, but
    /// where confirming is the only choice it confirms too.
    /// </summary>
    [Theory]
    [InlineData(false, false, Key.Enter, true)]
    [InlineData(false, true, Key.Enter, false)]
    [InlineData(false, false, Key.Escape, false)]
    [InlineData(true, false, Key.Escape, true)]
    public void One_key_gives_the_safe_answer_also_while_time_is_stopped(bool confirmOnly, bool destructive, Key key, bool answer)
    {
        // A level may have stopped the clock, and the dialog has to take its key regardless.
        Host.Engine.Clock.TimeScale = 0;
        Dialog.Display("Sure?", confirmOnly, Logged("answer"), destructive: destructive);
        Assert.Equal(!confirmOnly, Player.CanPress("NO"));

        Player.Press(key);

        Assert.Equal([$"answer: {answer}"], Log);
        Assert.False(Dialog.IsDisplaying);
    }

    [Fact]
    public void A_replaced_question_is_answered_no_and_replaced_messages_get_the_next_answer()
    {
        Dialog.Display("First", action: Logged("first"));
        Dialog.Display("Remove it?", confirmOnly: false, Logged("remove"), revertInTime: 2);
        Dialog.Display("Unrelated", action: Logged("unrelated"));
        // Runs past the two seconds of the replaced question, whose countdown must not close the
        // message that took its place.
        Host.StepSeconds(3);
        Assert.Equal("Unrelated", Player.Message);

        Player.Tap("OK");

        // The question gets its no when it is replaced. The callback of "First" waits through both
        // replacements and shares the answer given to "Unrelated".
        Assert.Equal(["remove: False", "first: True", "unrelated: True"], Log);
    }

    [Fact]
    public void A_message_shown_by_an_answer_stays_up_and_takes_a_press_of_its_own()
    {
        // The new message is shown from within the answer to the old one, so closing the old one
        // must not take the new one down with it.
        Dialog.Display("Upload?", confirmOnly: false, _ => Dialog.Display("It failed", action: Logged("failure")));

        Player.Choose("NO");
        Assert.Equal("It failed", Player.Message);
        Player.Press(ControllerButton.South);

        Assert.Equal(["failure: True"], Log);
    }

    [Fact]
    public void A_countdown_ends_in_no_unless_it_is_answered_or_hidden_first()
    {
        Dialog.Display("Keep it?", confirmOnly: false, Logged("late"), revertInTime: 5);
        Assert.Equal("Keep it? Reverting in 5", Player.Message);
        Host.StepSeconds(4.5f);
        // Seconds are rounded up: with 0.5 left it still says 1. Another 0.6 passes the end.
        Assert.Equal("Keep it? Reverting in 1", Player.Message);
        Host.StepSeconds(0.6f);
        Assert.Null(Player.Message);

        Dialog.Display("Keep it?", confirmOnly: false, Logged("early"), revertInTime: 5);
        Player.Answer(yes: true);
        Dialog.Display("Keep it?", confirmOnly: false, Logged("hidden"), revertInTime: 5);
        // Hiding gives no answer, so "hidden" never reaches the log.
        Dialog.Hide();
        Dialog.Display("Later");
        // Longer than either countdown that was cut short, to show that neither of them closes
        // "Later".
        Host.StepSeconds(6);
        Assert.Equal("Later", Player.Message);
        Player.Answer();

        Assert.Equal(["late: False", "early: True"], Log);
    }

    [Fact]
    public void A_lost_controller_stops_a_level_until_confirmed_and_time_goes_on_as_before()
    {
        // Without the pause component on the screen, a lost controller shows nothing.
        Input.Controllers.ReportRemoved();
        Host.Step();
        Assert.Null(Player.Message);

        Root.Add(new ControllerLossPause(Input.Controllers, Dialog));
        Host.Engine.Clock.TimeScale = 0.5f;
        // The second loss comes when time is already stopped. If it stored that 0 as the scale to
        // go back to, confirming would leave the level standing still.
        for (var lost = 0; lost < 2; lost++)
        {
            Input.Controllers.ReportRemoved();
            Host.Step();
        }

        Assert.Equal(0, Host.Engine.Clock.TimeScale);
        Player.ShouldShow("Controller disconnect detected. Press ok to continue").Press(Key.Enter);
        Assert.Equal(0.5f, Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Notices_show_one_after_the_other_and_take_no_input()
    {
        // Lies beneath the place of the notice, so the click has to go through it.
        AddButton("Under it", 0, 296);
        Ui.Notice.Display("Digger", "Win five levels");
        Ui.Notice.Display("Item Unlocked!", "A new skin");
        Host.StepSeconds(1);
        Player.ShouldShow("Win five levels").ShouldNotShow("A new skin").Click("Under it");
        // At 4.5 seconds in all the first notice has given way to the second, and at 8 seconds
        // that one is gone too.
        Host.StepSeconds(3.5f);
        Player.ShouldShow("A new skin");
        Host.StepSeconds(3.5f);
        Player.ShouldNotShow("A new skin");

        Assert.Equal(["Under it"], Log);
        Assert.Equal(2, Heard.Count(sound => sound.Clip == Sounds.Achievement));
    }
}
