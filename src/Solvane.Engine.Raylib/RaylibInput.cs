using Solvane.Engine.Platform;
using MouseButton = Solvane.Engine.Platform.MouseButton;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>
/// Keyboard and mouse through raylib. Raylib refreshes its device state inside EndDrawing, so button and key queries
/// are stable for the whole frame; the pointer, wheel and typed text are taken once in <see cref="Poll"/>.
/// </summary>
public sealed class RaylibInput : IInput
{
    private readonly RaylibWindow _window;
    private readonly List<char> _typed = new();

    internal RaylibInput(RaylibWindow window)
    {
        _window = window;
    }

    public float MouseX { get; private set; }

    public float MouseY { get; private set; }

    public float WheelDelta { get; private set; }

    public IReadOnlyList<char> TypedCharacters => _typed;

    public string? PastedText { get; private set; }

    public void Poll()
    {
        var mouse = RL.GetMousePosition();
        MouseX = mouse.X;
        MouseY = mouse.Y;
        WheelDelta = RL.GetMouseWheelMove();

        // Raylib's queue holds this frame's characters only; whatever we leave behind is gone next frame anyway.
        _typed.Clear();
        for (var codepoint = RL.GetCharPressed(); codepoint != 0; codepoint = RL.GetCharPressed())
            TypedText.AppendCodepoint(_typed, codepoint);

        // Raylib has no paste event: the usual shortcuts read the clipboard here, once, for the focused text field.
        var control = RL.IsKeyDown(Raylib_cs.KeyboardKey.LeftControl) || RL.IsKeyDown(Raylib_cs.KeyboardKey.RightControl);
        var shift = RL.IsKeyDown(Raylib_cs.KeyboardKey.LeftShift) || RL.IsKeyDown(Raylib_cs.KeyboardKey.RightShift);
        var paste = (control && RL.IsKeyPressed(Raylib_cs.KeyboardKey.V)) || (shift && RL.IsKeyPressed(Raylib_cs.KeyboardKey.Insert));
        PastedText = paste ? RL.GetClipboardText_() : null;

        // Full screen is the window's business, so no screen has to know about F11.
        if (RL.IsKeyPressed(Raylib_cs.KeyboardKey.F11))
            _window.ToggleFullscreen();
    }

    public bool IsMouseDown(MouseButton button) => RL.IsMouseButtonDown(RaylibKeys.ToRaylib(button));

    public bool IsMousePressed(MouseButton button) => RL.IsMouseButtonPressed(RaylibKeys.ToRaylib(button));

    public bool IsMouseReleased(MouseButton button) => RL.IsMouseButtonReleased(RaylibKeys.ToRaylib(button));

    public bool IsKeyDown(Key key) => key == Key.Shift
        ? RL.IsKeyDown(Raylib_cs.KeyboardKey.LeftShift) || RL.IsKeyDown(Raylib_cs.KeyboardKey.RightShift)
        : RL.IsKeyDown(RaylibKeys.ToRaylib(key));

    public bool IsKeyPressed(Key key)
    {
        var raylibKey = RaylibKeys.ToRaylib(key);
        return RL.IsKeyPressed(raylibKey) || RL.IsKeyPressedRepeat(raylibKey);
    }
}
