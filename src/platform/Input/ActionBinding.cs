/*
 * Holds the fixed table that ties each action to its keys and button. ActionMap goes through it by
 * index: the position is the action's number, and a key's place in Keys is its bit, below the
 * button's bit 8, so a binding has room for eight keys.
 */
namespace Marrowind.Platform.Input;

/// <summary>The keys and the controller button of one action. The first key is the one that hints show.</summary>
public sealed record ActionBinding(InputAction Action, ControllerButton Button, params IReadOnlyList<Key> Keys)
{
    /// <summary>In the order of <see cref="InputAction"/>.</summary>
    public static IReadOnlyList<ActionBinding> All { get; } =
    [
        new(InputAction.MoveLeft, ControllerButton.PadLeft, Key.Left, Key.A),
        new(InputAction.MoveRight, ControllerButton.PadRight, Key.Right, Key.D),
        new(InputAction.MoveUp, ControllerButton.PadUp, Key.Up, Key.W),
        new(InputAction.MoveDown, ControllerButton.PadDown, Key.Down, Key.S),
        new(InputAction.Confirm, ControllerButton.South, Key.Enter, Key.Space),
        new(InputAction.Return, ControllerButton.East, Key.Escape),
        new(InputAction.SwitchTabLeft, ControllerButton.LeftShoulder, Key.Q),
        new(InputAction.SwitchTabRight, ControllerButton.RightShoulder, Key.E),
        new(InputAction.SwitchVariantUp, ControllerButton.RightTrigger, Key.X),
        new(InputAction.SwitchVariantDown, ControllerButton.LeftTrigger, Key.Z),
        new(InputAction.Fill, ControllerButton.West, Key.F),
        new(InputAction.Pick, ControllerButton.North, Key.C),
    ];

    /// <summary>
    /// The action's value is the index: Confirm is 4 and finds the fifth entry, so All needs one
    /// entry per action in enum order.
    /// </summary>
    public static ActionBinding Of(InputAction action) => All[(int)action];
}
