/*
 * Picks which button the IInput mouse queries ask about.
 */
namespace Solvane.Engine.Platform;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
