namespace Marrowind.UI.Navigation;

public enum ActiveInputType
{
    Unspecified,

    /// <summary>A controller or the keyboard.</summary>
    Controller,

    TouchOrMouse,
}
