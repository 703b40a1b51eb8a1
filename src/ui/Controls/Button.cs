using Marrowind.Platform.Timing;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Controls;

/// <summary>A control that is clicked: by a pointer coming up on it, or by whatever calls <see cref="Click"/>.</summary>
public class Button(ControlContext context, Vector2 size) : Control(context, size)
{
    public Signal Clicked { get; } = new();

    /// <summary>Does what a click does, if it is interactable.</summary>
    public void Click()
    {
        if (!Interactable)
            return;

        Flash();
        Clicked.Raise();
    }

    /// <summary>Lets the Return action click it while it shows.</summary>
    public void BindReturn() => Node.Add(new ButtonInputEvent(Context.Navigation, Click));

    protected internal override void OnPointerClick(Vector2 point) => Click();
}
