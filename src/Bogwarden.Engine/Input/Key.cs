namespace Bogwarden.Engine.Input;

/// <summary>
/// Keyboard keys. A key's binding-path name is its member name with a lower-case first letter
/// (<see cref="LeftArrow"/> is "leftArrow", <see cref="F1"/> is "f1"), except the digit row, which is
/// "0" to "9". See <see cref="Keyboard.ControlName"/>.
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Tab, Backspace, Escape, Backquote, Minus, Equals, LeftBracket, RightBracket,
    Semicolon, Quote, Comma, Period, Slash, Backslash,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt, CapsLock,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Insert, Delete, Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Numpad0, Numpad1, Numpad2, Numpad3, Numpad4, Numpad5, Numpad6, Numpad7, Numpad8, Numpad9,
    NumpadEnter, NumpadPlus, NumpadMinus, NumpadMultiply, NumpadDivide, NumpadPeriod,
}
