using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Headless;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;
using Marrowind.UI.Screen;

namespace Marrowind.Tests.Support;

/// <summary>
/// A player in front of the interface, who reads what is on the screen and uses only real input. A control is named by a text on it,
/// by the name of its icon, or failing those by the name of its node.
/// </summary>
public sealed partial class ScreenSteps(HeadlessHost host)
{
    /// <summary>Every text that can be read now, under a dialog too.</summary>
    public IReadOnlyList<string> Texts => [.. Visible<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>What the message dialog says, or null while it is hidden.</summary>
    public string? Message => Visible<Label>()
        .FirstOrDefault(label => label.Node.Root.Order == (int)InterfaceOrder.MessageDialog && label.Style == TextStyles.Message)?.Text;

    /// <summary>The name of the control that is shown as the selection, or null.</summary>
    public string? Selected =>
        Controls.Where(control => control.IsHighlighted && control.Focus == Navigation.Selection).SelectMany(NamesOf).FirstOrDefault();

    private InputState Input => host.Engine.Input;

    private ButtonInputManager Navigation => field ??= host.Engine.Scenes.FindAll<ButtonInputManager>().Single();

    private Camera Camera => field ??= host.Engine.Scenes.FindAll<Camera>().Single(camera => camera.Layer == InterfaceLayer.Name);

    private IEnumerable<Control> Controls =>
        host.Engine.Scenes.FindAll<Control>().Where(control => control.IsActive && control is not Blocker);

    /// <summary>Whether some text on the screen contains this one.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public ScreenSteps ShouldShow(string text)
    {
        Assert.True(Shows(text), $"\"{text}\" is not on the screen, which shows: {string.Join(" | ", Texts)}");
        return this;
    }

    public ScreenSteps ShouldNotShow(string text)
    {
        Assert.False(Shows(text), $"\"{text}\" is on the screen.");
        return this;
    }

    /// <summary>Whether a control of that name is showing, is switched on and is not under a dialog.</summary>
    public bool CanPress(string name) => Named(name).Any(control => control.Interactable);

    /// <summary>The control of that name that is not under a dialog; of several, the one at that place in drawing order.</summary>
    public Control Find(string name, int index = 0) => Named(name).ElementAtOrDefault(index) ?? throw new InvalidOperationException(
        $"No control \"{name}\" can be reached. There are: {string.Join(" | ", Reachable().Select(control => NamesOf(control).First()))}");

    /// <summary>The pixel of a point in a node's own space.</summary>
    public Vector2 PixelOf(Node node, Vector2 point = default) =>
        Camera.WorldToScreen(Vector3.Transform(new Vector3(point, 0), node.World));

    // Something that is just fading in counts, so that a test needn't wait for every entrance.
    private static bool IsSeen(Node? node) =>
        node is null || ((node.Opacity > 0 || node.Get<Entrance>() is not null) && IsSeen(node.Parent));

    private static IEnumerable<string> NamesOf(Control control) =>
        control.Node.FindAll<Label>().Where(label => label.IsActive).Select(label => label.Text)
            .Concat(control.Node.FindAll<IconImage>().Where(image => image.IsActive).Select(image => image.Icon?.Name ?? ""))
            .Where(name => name.Length > 0)
            .Append(control.Node.Name);

    private IEnumerable<T> Visible<T>()
        where T : Graphic =>
        host.Engine.Scenes.FindAll<T>().Where(graphic => graphic.IsActive && graphic.Color.A > 0 && IsSeen(graphic.Node));

    private IEnumerable<Control> Reachable() => Controls.Where(control => Navigation.Admits(control.Node));

    // A button's own text counts before another's second text or icon.
    private IEnumerable<Control> Named(string name) =>
        Reachable().Where(control => NamesOf(control).Contains(name)).OrderBy(control => NamesOf(control).First() != name);
}
