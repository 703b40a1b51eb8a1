using Marrowind.Platform.Audio;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;

namespace Marrowind.Platform;

/// <summary>Owns the modules and runs a frame. A host drives it; a game is handed the modules that it needs, not the engine.</summary>
public sealed class Engine
{
    private readonly Stage stage;
    private readonly RenderFrame frame;

    public Engine(IWindow window, IFontMetrics fonts)
    {
        Scheduler = new Scheduler(Clock);
        Tweens = new Tweener(Clock);
        stage = new Stage(Clock, Scheduler, Tweens, window, fonts);
        Scenes = new SceneManager(stage);
        frame = new RenderFrame(stage, Scenes, Graphics);
    }

    public Clock Clock { get; } = new();

    public Scheduler Scheduler { get; }

    public Workers Workers { get; } = new();

    public Tweener Tweens { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; } = new();

    public AudioMixer Audio { get; } = new();

    public GraphicsSettings Graphics { get; } = new();

    public AppLifecycle Lifecycle { get; } = new();

    /// <summary>Runs one frame of that many real seconds, all but the drawing.</summary>
    public void Step(float seconds)
    {
        var outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Workers);
        try
        {
            Clock.Advance(seconds);
            Input.BeginFrame();
            Scenes.ApplyChanges();
            stage.StartComponents();
            Scheduler.RunFixedSteps();
            Workers.RunPosted();
            Scheduler.RunTimers();
            stage.StartComponents();
            Scheduler.RunUpdates();
            Scheduler.RunLateUpdates();

            // Whatever this frame switched on is set up before it is first seen.
            stage.StartComponents();
            Tweens.Advance();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    /// <summary>What the cameras see now. The result is reused by the next call.</summary>
    public RenderFrame Draw()
    {
        frame.Gather();
        return frame;
    }

    /// <summary>Runs the quit handlers and ends every scene. Workers that are still out are not waited for.</summary>
    public void Quit()
    {
        if (Lifecycle.IsQuitting)
            return;

        Lifecycle.ReportQuit();
        Scenes.Shutdown();
    }
}
