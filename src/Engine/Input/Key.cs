namespace Quiverline.Engine.Input;

/// <summary>Keyboard keys the game reads. The host maps its device keys onto these (both shift keys onto <see cref="Shift"/>, and so on).</summary>
public enum Key
{
    None = 0,
    A = 1, B = 2, C = 3, D = 4, E = 5, F = 6, G = 7, H = 8, I = 9, J = 10, K = 11, L = 12, M = 13,
    N = 14, O = 15, P = 16, Q = 17, R = 18, S = 19, T = 20, U = 21, V = 22, W = 23, X = 24, Y = 25, Z = 26,
    Digit0 = 27, Digit1 = 28, Digit2 = 29, Digit3 = 30, Digit4 = 31,
    Digit5 = 32, Digit6 = 33, Digit7 = 34, Digit8 = 35, Digit9 = 36,
    LeftArrow = 37, RightArrow = 38, UpArrow = 39, DownArrow = 40,
    Escape = 41, Space = 42, Enter = 43, Backspace = 44, Tab = 45,
    F1 = 46, F2 = 47, F3 = 48, F4 = 49, F5 = 50, F6 = 51, F7 = 52, F8 = 53, F9 = 54, F10 = 55, F11 = 56, F12 = 57,
    Shift = 58, Control = 59, Alt = 60,
}
