/*
 * Numbers the keys from zero without gaps, because Keyboard sizes and indexes its state arrays by
 * these values.
 */
namespace Vexo.Platform.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    Space, Enter, Escape, Backspace, Tab,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F11, F12,
}
