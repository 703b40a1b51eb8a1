using Marrowind.Data.Settings;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Navigation;
using Marrowind.UI.Screen;
using Marrowind.UI.Sound;
using Marrowind.UI.Typing;

namespace Marrowind.UI;

/// <summary>
/// Makes the parts of the interface that last the whole run. Make it before anything else that reads input, so that it has the first
/// turn in each frame. Only the code that wires the game together sees it whole; a screen is handed the parts that it needs.
/// </summary>
public sealed class SharedInterface
{
    public SharedInterface(IHost host, IVolumeSettings config, Func<Color> getTextColor)
    {
        var engine = host.Engine;
        var home = engine.Scenes.Persistent;

        // A sequence of its own, so that what is heard never changes what happens in a level.
        Sound = new SoundManager(engine.Audio, config, engine.Clock, engine.Scheduler, new Random(host.Random.Next()), home.Life);
        Screen = new ScreenManager(home, host.Window);
        Fader = new ScreenFader(home, engine.Lifecycle, engine.Clock);

        var input = home.Add("Interface Input");
        Navigation = input.Add(new ButtonInputManager(engine.Input, engine.Scenes, Sound));
        Pointers = input.Add(new PointerRouter(engine.Input, Screen.Camera, Navigation));

        var typing = new TypingFocus(engine.Input, host.Clipboard, Navigation);
        Kit = new Kit(new ControlContext(Navigation, Pointers, Sound, getTextColor), Screen, typing);
        Confirmation = new ConfirmationWindow(Kit, home, engine.Scheduler);
        SetName = new SetNameWindow(Kit, home);
        ItemSelect = new ItemSelectWindow(Kit, engine.Scenes, Confirmation);
        Notice = home.AddInterface("Achievement Notification", InterfaceOrder.Notice).Add(new AchievementNotification(Kit, Sound));
    }

    public SoundManager Sound { get; }

    public ScreenManager Screen { get; }

    public ScreenFader Fader { get; }

    public ButtonInputManager Navigation { get; }

    public PointerRouter Pointers { get; }

    public Kit Kit { get; }

    public ConfirmationWindow Confirmation { get; }

    public SetNameWindow SetName { get; }

    public ItemSelectWindow ItemSelect { get; }

    public AchievementNotification Notice { get; }
}
