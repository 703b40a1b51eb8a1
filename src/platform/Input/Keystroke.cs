namespace Marrowind.Platform.Input;

/// <summary>One step of typing: a key, pressed or repeating, or else some text.</summary>
/// <param name="Key"><see cref="Key.None"/> for text.</param>
/// <param name="Text">Empty for a key.</param>
/// <param name="Shift">Whether Shift was down.</param>
/// <param name="Shortcut">Whether Control or Command was down.</param>
public readonly record struct Keystroke(Key Key, string Text, bool Shift, bool Shortcut);
