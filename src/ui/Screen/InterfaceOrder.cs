namespace Marrowind.UI.Screen;

/// <summary>What lies over what on the interface layer, from the bottom up.</summary>
public enum InterfaceOrder
{
    Backdrop,

    /// <summary>The fader, when all that it hides is a replay loading behind the menu.</summary>
    BackdropFader,

    /// <summary>Menus and the HUD.</summary>
    Screen,

    /// <summary>A scene's own pop-up panels.</summary>
    Panel,

    Fader,
    ListDialog,
    Dialog,
    ProgressDialog,
    MessageDialog,
    DropDown,
    Notice,
}
