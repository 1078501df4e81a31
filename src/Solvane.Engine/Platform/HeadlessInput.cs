namespace Solvane.Engine.Platform;

/// <summary>
/// Input scripted by tests. Calls are queued and take effect at the next <see cref="Poll"/>, in order, so "pressed"
/// and "released" hold for exactly the frame that follows; <see cref="WaitFrame"/> puts the calls after it one poll
/// later, so a whole gesture can be scripted at once.
/// </summary>
public sealed class HeadlessInput : IInput
{
    private readonly List<List<Action>> _batches = [[]];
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

    public string? PastedText { get; private set; }

    /// <summary>True while scripted calls still wait for a poll.</summary>
    public bool HasPending => _batches.Count > 1 || _batches[0].Count > 0;

    /// <summary>Calls queued after this one take effect one poll later than those before it.</summary>
    public void WaitFrame() => _batches.Add([]);

    /// <summary>Text pasted from the clipboard (the paste shortcut) in the coming frame.</summary>
    public void Paste(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Queue(() => PastedText = text);
    }

    public void MoveMouse(float x, float y) => Queue(() => (MouseX, MouseY) = (x, y));

    public void PressMouse(MouseButton button) => Queue(() =>
    {
        if (_buttonsDown.Add(button))
            _buttonsPressed.Add(button);
    });

    public void ReleaseMouse(MouseButton button) => Queue(() =>
    {
        if (_buttonsDown.Remove(button))
            _buttonsReleased.Add(button);
    });

    public void Scroll(float delta) => Queue(() => WheelDelta += delta);

    public void PressKey(Key key) => Queue(() =>
    {
        if (_keysDown.Add(key))
            _keysPressed.Add(key);
    });

    public void ReleaseKey(Key key) => Queue(() => _keysDown.Remove(key));

    /// <summary>A key held long enough to repeat: pressed again for one frame while it stays down.</summary>
    public void RepeatKey(Key key) => Queue(() =>
    {
        if (_keysDown.Contains(key))
            _keysPressed.Add(key);
    });

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Queue(() => _typed.AddRange(text));
    }

    public void Poll()
    {
        _buttonsPressed.Clear();
        _buttonsReleased.Clear();
        _keysPressed.Clear();
        _typed.Clear();
        WheelDelta = 0f;
        PastedText = null;
        var batch = _batches[0];
        if (_batches.Count > 1)
            _batches.RemoveAt(0);
        else if (batch.Count == 0)
            return;
        var queued = batch.ToArray();
        batch.Clear();
        foreach (var apply in queued)
            apply();
    }

    private void Queue(Action action) => _batches[^1].Add(action);

    public bool IsMouseDown(MouseButton button) => _buttonsDown.Contains(button);

    public bool IsMousePressed(MouseButton button) => _buttonsPressed.Contains(button);

    public bool IsMouseReleased(MouseButton button) => _buttonsReleased.Contains(button);

    public bool IsKeyDown(Key key) => _keysDown.Contains(key);

    public bool IsKeyPressed(Key key) => _keysPressed.Contains(key);
}
