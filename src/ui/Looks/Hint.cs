using Marrowind.Platform.Input;

namespace Marrowind.UI.Looks;

/// <summary>An action, or a pair of them, and what it does on this screen.</summary>
/// <param name="Action"><see cref="InputAction.MoveUp"/> alone stands for all four directions.</param>
/// <param name="Text">What it does; empty for a bare key.</param>
/// <param name="Second">Its counterpart, as next is to previous.</param>
public readonly record struct Hint(InputAction Action, string Text, InputAction? Second = null)
{
    public static Hint Move(string text = "Move") => new(InputAction.MoveUp, text);

    public static Hint Confirm(string text = "Select") => new(InputAction.Confirm, text);

    public static Hint Return(string text = "Back") => new(InputAction.Return, text);

    public static Hint Tabs(string text) => new(InputAction.SwitchTabLeft, text, InputAction.SwitchTabRight);
}
