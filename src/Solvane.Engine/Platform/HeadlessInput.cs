namespace Solvane.Engine.Platform;

/// <summary>
/// Input scripted by tests. Calls are queued and take effect at the next <see cref="Poll"/>, in order, so "pressed"
/// and "released" hold for exactly the frame that follows.
/// </summary>
public sealed class HeadlessInput : IInput
{
    private readonly List<Action> _queued = [];
    private readonly HashSet<MouseButton> _buttonsDown = [];
    private readonly HashSet<MouseButton> _buttonsPressed = [];
    private readonly HashSet<MouseButton> _buttonsReleased = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly HashSet<Key> _keysPressed = [];
    private readonly List<char> _typed = [];

    public float MouseX { get; private set; }

    public float MouseY { get; private set; }

    public float WheelDelta { get; private set; }

    public IReadOnlyList<char> TypedCharacters => _typed;

    public void MoveMouse(float x, float y) => _queued.Add(() => (MouseX, MouseY) = (x, y));

    public void PressMouse(MouseButton button) => _queued.Add(() =>
    {
        if (_buttonsDown.Add(button))
            _buttonsPressed.Add(button);
    });

    public void ReleaseMouse(MouseButton button) => _queued.Add(() =>
    {
        if (_buttonsDown.Remove(button))
            _buttonsReleased.Add(button);
    });

    public void Scroll(float delta) => _queued.Add(() => WheelDelta += delta);

    public void PressKey(Key key) => _queued.Add(() =>
    {
        if (_keysDown.Add(key))
            _keysPressed.Add(key);
    });

    public void ReleaseKey(Key key) => _queued.Add(() => _keysDown.Remove(key));

    /// <summary>A key held long enough to repeat: pressed again for one frame while it stays down.</summary>
    public void RepeatKey(Key key) => _queued.Add(() =>
    {
        if (_keysDown.Contains(key))
            _keysPressed.Add(key);
    });

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _queued.Add(() => _typed.AddRange(text));
    }

    public void Poll()
    {
        _buttonsPressed.Clear();
        _buttonsReleased.Clear();
        _keysPressed.Clear();
        _typed.Clear();
        WheelDelta = 0f;
        var queued = _queued.ToArray();
        _queued.Clear();
        foreach (var apply in queued)
            apply();
    }

    public bool IsMouseDown(MouseButton button) => _buttonsDown.Contains(button);

    public bool IsMousePressed(MouseButton button) => _buttonsPressed.Contains(button);

    public bool IsMouseReleased(MouseButton button) => _buttonsReleased.Contains(button);

    public bool IsKeyDown(Key key) => _keysDown.Contains(key);

    public bool IsKeyPressed(Key key) => _keysPressed.Contains(key);
}
