using Marrowind.Platform.Devices;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.Platform.Tweens;

namespace Marrowind.Platform.Scenes;

/// <summary>What every node of one running game shares: time, and the screen that it is drawn on.</summary>
internal sealed class Stage(Clock clock, Scheduler scheduler, Tweener tweens, IWindow window, IFontMetrics fonts)
{
    private readonly Queue<Component> waitingToStart = [];

    public Clock Clock => clock;

    public Scheduler Scheduler => scheduler;

    public Tweener Tweens => tweens;

    public IWindow Window => window;

    public IFontMetrics Fonts => fonts;

    public List<Graphics.Camera> Cameras { get; } = [];

    public void QueueStart(Component component) => waitingToStart.Enqueue(component);

    public void StartComponents()
    {
        while (waitingToStart.TryDequeue(out var component))
            component.StartIfActive();
    }
}
