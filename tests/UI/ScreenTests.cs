/*
 * Checks how the interface adapts to the window and how its fader covers the screen. Each test
 * hangs objects on Root or uses Ui.Fader, then changes the window, steps time or draws a frame,
 * and reads the outcome. What is attached must follow a later change of resolution by itself,
 * since no test attaches it again.
 */
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.UI.Screen;

namespace Marrowind.Tests.UI;

public sealed class ScreenTests : InterfaceTest
{
    /// <summary>
    /// The view never shows less than 1280 x 720 and grows along one axis to match the window: 1024
    /// x 768 is 4:3, so the width stays 1280 and the height becomes 960.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 1280, 720, 1)]
    [InlineData(1024, 768, 1280, 960, 1)]
    [InlineData(2520, 1080, 1680, 720, 1)]
    [InlineData(1080, 2160, 1280, 2560, 1.2f)]
    public void The_view_holds_the_design_area_and_what_hangs_on_it_follows(
        int width, int height, float viewX, float viewY, float multiplier)
    {
        var corner = Root.AddChild("Corner");
        corner.Add(new Anchor(Ui.Screen, AnchorPosition.TopLeft));
        corner.Position += new Vector3(10, -10, 0);
        var stretched = Root.AddChild("Stretched");
        stretched.Add(new ScaleToScreen(Ui.Screen) { Vertical = true, Flip = true });
        var camera = Root.Add(new Camera("Other") { OrthographicSize = 5 });
        Root.Add(new ZoomUserInterface(Ui.Screen, camera));
        // This lies near a corner of the design area, whose half size is 640 x 360, so the click
        // below works only if that area is in view.
        AddButton("Edge", 570, -320);

        Host.Window.SetResolution(new Resolution(width, height), fullScreen: false);
        Player.Click("Edge");

        Assert.Equal(viewX * 0.99f, Ui.Screen.GetRealScreenSize().X, 0.01);
        Assert.Equal(10 - viewX * 0.49f, corner.Position.X, 0.01);
        Assert.Equal(viewY / 2 - 10, corner.Position.Y, 0.01);
        Assert.Equal(viewY / 5, stretched.Scale.X, 0.01);
        Assert.Equal(5 * multiplier, camera.OrthographicSize);
        Assert.Equal(["Edge"], Log);
    }

    [Fact]
    public void A_pixel_perfect_camera_turns_its_reference_with_the_screen()
    {
        var camera = Root.Add(new Camera("Other"));
        var updater = Root.Add(new PixelPerfectUpdater(Ui.Screen, camera, new Resolution(320, 180)));
        Host.Step();

        Host.Window.SetResolution(new Resolution(600, 1200), fullScreen: false);

        // The window is upright, so the reference swaps its sides. 180 fits three whole times into
        // 600 and 320 into 1200, and 1200 / (2 * 3) is 200.
        Assert.Equal((new Resolution(180, 320), 200), (updater.ReferenceResolution, camera.OrthographicSize));
    }

    [Fact]
    public void The_fader_keeps_its_first_durations_and_ends_clear()
    {
        // The second pass asks for 5 seconds, yet must still finish in the 0.25 seconds of the
        // first.
        foreach (var seconds in new[] { 0.25f, 5 })
        {
            Ui.Fader.HideScreen(seconds);
            Host.StepSeconds(0.25f);
            Assert.Equal(1, Ui.Fader.Opacity);
            Ui.Fader.DisplayScreen(seconds);
            Host.StepSeconds(0.1f);
            Assert.False(Ui.Fader.IsClear);
            Host.StepSeconds(0.15f);
            Assert.True(Ui.Fader.IsClear);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cover_is_drawn_over_the_menu_unless_it_is_for_a_replay_behind_it(bool behindMenu)
    {
        AddButton("Play");
        Host.Engine.Clock.TimeScale = 0;
        Ui.Fader.HideScreen(0.25f, behindMenu);
        Host.Engine.Lifecycle.ReportFocus(false);
        Host.Engine.Lifecycle.ReportFocus(true);

        // No step follows HideScreen and time stands still, so the cover must already be opaque in
        // this draw.
        var quads = Host.Engine.Draw().Lists[0].Quads;
        var cover = behindMenu ? quads[0] : quads[^1];

        Assert.True(cover is { Size.X: >= 1280, Color.A: 1 });
    }
}
