using Marrowind.Art.Interface;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.UI.Screen;

/// <summary>Covers the screen while a scene loads.</summary>
public sealed class ScreenFader
{
    private readonly Curtain overScreens;
    private readonly Curtain underScreens;

    public ScreenFader(Scene home, AppLifecycle lifecycle, Clock clock)
    {
        overScreens = Hang(home, InterfaceOrder.Fader);
        underScreens = Hang(home, InterfaceOrder.BackdropFader);

        // With time stopped, a cover would hang half drawn.
        lifecycle.FocusChanged.Listen(home.Life, hasFocus =>
        {
            if (!hasFocus || clock.TimeScale != 0)
                return;

            overScreens.FinishCovering();
            underScreens.FinishCovering();
        });
    }

    /// <summary>Whether nothing is covered, and no fade is under way.</summary>
    public bool IsClear => !overScreens.IsActive && !underScreens.IsActive;

    /// <summary>How much of the menus and the HUD is hidden, from 0 to 1.</summary>
    public float Opacity => overScreens.Node.Opacity;

    /// <summary>Covers the screen; with <paramref name="behindMenu"/>, only what lies behind the menu's panels.</summary>
    public void HideScreen(float time, bool behindMenu = false) => (behindMenu ? underScreens : overScreens).Cover(time);

    /// <summary>Reveals whatever is covered.</summary>
    public void DisplayScreen(float time)
    {
        overScreens.Reveal(time);
        underScreens.Reveal(time);
    }

    private static Curtain Hang(Scene home, InterfaceOrder order)
    {
        var node = home.AddInterface("Screen Fader", order, active: false);
        node.Add(new FullScreenPanel(Theme.Night));
        return node.Add(new Curtain());
    }
}
