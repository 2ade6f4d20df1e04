namespace Gemlace.Engine;

/// <summary>The keys the game can ask about. Letters, digits and function keys each run in order.</summary>
public enum Key
{
    None,
    Escape, Enter, Tab, Space, Backspace, Delete, BackQuote, Minus, Equals,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Shift, Control, Alt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>Either Command key, or either Windows key.</summary>
    Command,
}
