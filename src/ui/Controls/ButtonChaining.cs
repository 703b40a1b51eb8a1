using Marrowind.Platform.Input;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Controls;

/// <summary>Lets a layout make a button and say what it does in one line.</summary>
public static class ButtonChaining
{
    /// <summary>Calls the action at every click, for as long as the button exists.</summary>
    public static T OnClick<T>(this T button, Action action)
        where T : Button
    {
        button.Clicked.Listen(button.Life, action);
        return button;
    }

    /// <inheritdoc cref="Button.BindReturn"/>
    public static T OnReturn<T>(this T button)
        where T : Button
    {
        button.BindReturn();
        return button;
    }

    /// <summary>Lets an action click the button while it shows and no dialog covers it.</summary>
    public static T OnAction<T>(this T button, InputAction action)
        where T : Button
    {
        button.Node.Add(new Shortcut(button.Context.Navigation, action, button.Click));
        return button;
    }

    /// <inheritdoc cref="Control.SelectOnEnable"/>
    public static T SelectedFirst<T>(this T control)
        where T : Control
    {
        control.SelectOnEnable = true;
        return control;
    }

    /// <summary>Leaves the control to pointers and shortcuts, as the buttons over a level in play must be.</summary>
    public static T WithoutNavigation<T>(this T control)
        where T : Control
    {
        control.AffectedByButtonInput = false;
        return control;
    }
}
