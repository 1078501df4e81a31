namespace Solvane.Engine.Platform;

/// <summary>Raw input of one frame, read once at the start of the frame.</summary>
public interface IInput
{
    /// <summary>Reads the device state for the coming frame.</summary>
    void Poll();

    float MouseX { get; }

    float MouseY { get; }

    /// <summary>Wheel movement of this frame; positive scrolls up.</summary>
    float WheelDelta { get; }

    bool IsMouseDown(MouseButton button);

    bool IsMousePressed(MouseButton button);

    bool IsMouseReleased(MouseButton button);

    bool IsKeyDown(Key key);

    /// <summary>Pressed this frame, or repeating while held.</summary>
    bool IsKeyPressed(Key key);

    /// <summary>Characters typed this frame, in order, as UTF-16 units (a character beyond the basic plane is two).</summary>
    IReadOnlyList<char> TypedCharacters { get; }

    /// <summary>Clipboard text when the paste shortcut was pressed this frame, else null.</summary>
    string? PastedText { get; }
}
