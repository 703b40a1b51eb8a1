namespace Marrowind.Editor.Tools;

/// <summary>What the next click on the field does.</summary>
public enum MouseTool
{
    Place,
    Fill,
    Pick,
}
