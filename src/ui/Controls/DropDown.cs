using Marrowind.Art.Interface;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.UI.Navigation;
using Marrowind.UI.Screen;

namespace Marrowind.UI.Controls;

/// <summary>A row that shows one of several options, and opens a list of them all when it is clicked.</summary>
public sealed class DropDown(ControlContext context, ScreenManager screen, Vector2 size) : Button(context, size)
{
    private Node? list;

    /// <summary>Raised with the index of the option when the player chooses another.</summary>
    public Signal<int> ValueChanged { get; } = new();

    public IReadOnlyList<string> Options { get; private set; } = [];

    /// <summary>The index of the option that is chosen.</summary>
    public int Value { get; private set; }

    internal Label Caption { get; set; } = null!;

    /// <summary>Replaces the options, without raising <see cref="ValueChanged"/>.</summary>
    public void SetOptions(IEnumerable<string> options, int value = 0)
    {
        Close();
        Options = [.. options];
        SetValueWithoutNotify(value);
    }

    public void SetValueWithoutNotify(int value)
    {
        Value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = Options.Count > 0 ? Options[Value] : "";
    }

    internal void Choose(int index)
    {
        Close();
        if (index == Value)
            return;

        SetValueWithoutNotify(index);
        ValueChanged.Raise(Value);
    }

    internal void Close()
    {
        list?.Destroy();
        list = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Clicked.Listen(Life, Open);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open()
    {
        if (Options.Count == 0 || list is not null)
            return;

        // It hangs under the row's right end, and moves up where it would leave the window.
        var listSize = DropDownList.SizeFor(this);
        var centre = Node.WorldPosition.AsVector2() + new Vector2(Size.X - listSize.X, -Size.Y - listSize.Y) / 2;
        var reach = (screen.ViewSize - listSize - new Vector2(Theme.Margin)) / 2;
        list = Node.Scene.AddInterface("Drop-down List", InterfaceOrder.DropDown);
        list.Position = new Vector3(Vector2.Clamp(centre - new Vector2(0, DropDownList.Padding), -reach, reach), 0);
        list.Add(new ModalLayer(Context.Navigation));
        list.Add(new ButtonInputEvent(Context.Navigation, Close));
        list.Add(new DropDownList(this)).TakeSelection();
    }
}
