/*
 * Translates the engine's key and mouse button values into raylib's, so that RaylibInput can pass
 * them to raylib's queries. Both overloads are pure lookups without state, and a value with no
 * entry throws instead of quietly reading another key.
 */
using Solvane.Engine.Platform;
using Raylib_cs;
using MouseButton = Solvane.Engine.Platform.MouseButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Solvane.Engine.Raylib;

/// <summary>Our key and button names in raylib's terms.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// Raylib has one code per side for Shift and this returns a single code, the left one.
    /// RaylibInput.IsKeyDown tests both sides itself and does not come here for Shift.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.Space => KeyboardKey.Space,
        Key.F11 => KeyboardKey.F11,
        Key.Shift => KeyboardKey.LeftShift,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "No raylib key for this key."),
    };

    public static RaylibMouseButton ToRaylib(MouseButton button) => button switch
    {
        MouseButton.Left => RaylibMouseButton.Left,
        MouseButton.Right => RaylibMouseButton.Right,
        MouseButton.Middle => RaylibMouseButton.Middle,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "No raylib button for this mouse button."),
    };
}
