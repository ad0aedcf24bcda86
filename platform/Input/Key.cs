namespace Roadside.Platform;

/// Virtual key codes: letters, the digits of the top row, the keypad digits, Space, arrows and a few
/// others the window forwards.
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    Space, Up, Down, Left, Right,
    Escape, Enter, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl,
    PageUp, PageDown, KeypadPlus, KeypadMinus, F1, F2,
}
