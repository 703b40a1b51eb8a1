namespace Marrowind.Platform.Input;

/// <summary>A controller's buttons, named by where they are.</summary>
public enum ControllerButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    PadLeft,
    PadRight,
    PadUp,
    PadDown,
}
