namespace Marrowind.Platform.Input;

/// <summary>The keys that mean something besides the text that they type.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    LeftShift, RightShift, LeftControl, RightControl,

    /// <summary>The key that shortcuts use on a Mac.</summary>
    Command,
}
