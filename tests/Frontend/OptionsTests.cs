/*
 * Checks that the options panel applies its settings to the headless window and the engine, and
 * that they last over a restart. The constructor installs and launches a game and opens the panel,
 * so each case starts there with default settings. After Restart the game has to be launched and
 * the panel opened again before its controls can be used, while stored settings can be read from
 * the window and engine straight away.
 */
using Marrowind.Data.Settings;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Headless;
using Marrowind.UI.Controls;

namespace Marrowind.Tests.Frontend;

public sealed class OptionsTests : MenuTest
{
    /// <summary>
    /// What is on by default; a case takes its own effect out with &amp; ~effect and expects the
    /// other three to stay.
    /// </summary>
    private const ImageEffects AllEffects =
        ImageEffects.Vignette | ImageEffects.MotionBlur | ImageEffects.ColorGrading | ImageEffects.LensDistortion;

    public OptionsTests() => Install().Launch().Screen.Click("OPTIONS");

    /// <summary>
    /// Looked up at each use, so that it follows the game through a restart.
    /// </summary>
    private HeadlessWindow Window => (HeadlessWindow)Game.Host.Window;

    [Fact]
    public void A_resolution_reverts_unless_it_is_confirmed()
    {
        Screen.Click("RESOLUTION").Click("1600X900").ShouldShow("Are you sure about this setting? Reverting in 5");
        Assert.Equal(new Resolution(1600, 900), Window.Size);
        // Just past the five seconds of the countdown, after which the old size has to be back in
        // both the window and the list.
        Game.Wait(seconds: 5.2f).Screen.ShouldShow("1280X720").ShouldNotShow("Are you sure");
        Assert.Equal(Resolution.Default, Window.Size);

        Screen.Click("RESOLUTION").Click("1920X1080");
        // Restarting with the question still open must not keep the new size: it is stored only on
        // confirmation.
        Game.Restart().Launch();
        Assert.Equal(Resolution.Default, Window.Size);

        Screen.Click("OPTIONS").Click("RESOLUTION").Click("1024X768").Answer();
        Game.Restart();
        Assert.Equal(new Resolution(1024, 768), Window.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Full_screen_stays_only_when_confirmed(bool keep)
    {
        Screen.Click("FULL SCREEN");
        Assert.True(Window.IsFullScreen);

        Screen.Answer(keep);

        // The window, the stored setting and the switch have to agree, also when a refusal turns
        // all three back.
        Assert.Equal((keep, keep, keep), (Window.IsFullScreen, Data.Config.GetFullScreen(), ((Toggle)Screen.Find("FULL SCREEN")).IsOn));
    }

    [Fact]
    public void Custom_values_are_shown_and_left_alone()
    {
        var odd = new Resolution(1100, 700);
        // The size in use is missing from this list and one entry is doubled, so the drop-down has
        // to merge the doubles and add CUSTOM.
        Window.Resolutions = [new(1920, 1080), new(1920, 1080), new(800, 600)];
        Window.SetResolution(odd, fullScreen: false);
        Data.Config.SetQualitySetting(Config.CustomQuality);

        // Leaves and reopens the panel so that it reads the values set behind its back.
        Screen.Click("back").Click("OPTIONS").ShouldShow("Custom");
        Assert.Equal(["1920X1080", "800X600", "CUSTOM"], ((DropDown)Screen.Find("RESOLUTION")).Options);
        Screen.Click("RESOLUTION").Click("CUSTOM");

        // Choosing CUSTOM keeps the odd size and asks for no confirmation.
        Assert.Equal((odd, null, Config.CustomQuality), (Window.Size, Screen.Message, Data.Config.GetQualitySetting()));
    }

    [Theory]
    [InlineData("VIGNETTE", ImageEffects.Vignette)]
    [InlineData("MOTION BLUR", ImageEffects.MotionBlur)]
    [InlineData("COLOR GRADING", ImageEffects.ColorGrading)]
    [InlineData("LENS DISTORTION", ImageEffects.LensDistortion)]
    public void An_effect_is_switched_at_once_and_again_at_start_up(string name, ImageEffects effect)
    {
        Screen.Choose(name);
        Assert.Equal(AllEffects & ~effect, Game.Engine.Graphics.Effects);
        Assert.Equal(AllEffects & ~effect, Game.Restart().Engine.Graphics.Effects);
    }

    /// <summary>
    /// The value is rounded down, not to the nearest preset. The cases fit steps of 0.25: 0.7 lies
    /// past 0.5 but short of 0.75, which gives index 2.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.7f, 2)]
    [InlineData(1, 4)]
    public void The_quality_slider_chooses_the_last_preset_that_it_has_reached(float value, int index)
    {
        var preset = Config.GetPipelineConfigs()[index];

        Screen.Slide("QUALITY", value).ShouldShow(preset.Name);

        Assert.Equal(preset.PipelineAsset, Game.Engine.Graphics.Quality);
    }

    [Fact]
    public void The_other_settings_apply_and_come_back_after_a_restart()
    {
        Screen.Slide("SOUNDS", 0).Slide("MUSIC", 0.4f).Click("VSYNC").Click("AUTO SLEEP").Click("SCREEN SHAKE").Click("FRAMERATE 60");
        Assert.Equal((false, false, 30), (Window.VerticalSync, Window.AllowScreenSleep, Window.TargetFrameRate));

        // The button is named after the current rate, so finding FRAMERATE 30 proves that the
        // choice was stored; the click then turns it back to 60.
        Game.Restart().Launch().Screen.Click("OPTIONS").Click("FRAMERATE 30").ShouldShow("FRAMERATE 60");

        Assert.Equal(["SOUNDS", "0%", "MUSIC", "40%"], [.. TextsOn(Screen.Find("SOUNDS")), .. TextsOn(Screen.Find("MUSIC"))]);
        Assert.All(["VSYNC", "AUTO SLEEP", "SCREEN SHAKE"], name => Assert.False(((Toggle)Screen.Find(name)).IsOn));
    }
}
