namespace Solvane.Engine.Platform;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    F11,

    /// <summary>Either shift key.</summary>
    Shift,
}
