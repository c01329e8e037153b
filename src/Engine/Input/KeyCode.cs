namespace CannonSquad.Engine;

/// <summary>Keys the desktop host reports. Values are dense so per-key state fits in small arrays.</summary>
public enum KeyCode
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Space, Return, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equals, Comma, Period, Slash, Backslash, Semicolon, Quote, LeftBracket, RightBracket, BackQuote,

    /// <summary>A gamepad's d-pad (or its left stick pushed well over) and buttons, handed on as keys.</summary>
    GamepadLeft, GamepadRight, GamepadUp, GamepadDown, GamepadA, GamepadB, GamepadStart, GamepadRightTrigger,
}
