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

    /// <summary>Characters typed this frame, in order.</summary>
    IReadOnlyList<char> TypedCharacters { get; }
}
