namespace Marrowind.Platform.Input;

/// <summary>What the player asks for, whichever key or button says it.</summary>
public enum InputAction
{
    MoveLeft,
    MoveRight,
    MoveUp,
    MoveDown,
    Confirm,
    Return,
    SwitchTabLeft,
    SwitchTabRight,
    SwitchVariantUp,
    SwitchVariantDown,
    Fill,
    Pick,
}
