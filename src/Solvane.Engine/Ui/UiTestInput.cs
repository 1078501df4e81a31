using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Drives the UI the way a player would, through the headless input queue that the mouse and keyboard fill: each
/// gesture is scripted frame by frame and run to its end before the call returns, so "click the object at this path"
/// is one call. Objects are named by <see cref="UiPath"/> below a root. Positions are the centres of the objects'
/// rectangles after a forced layout.
/// </summary>
public sealed class UiTestInput
{
    private readonly UiSystem _ui;
    private readonly HeadlessInput _input;
    private readonly Action _runFrame;

    /// <param name="runFrame">Runs one frame, polling the input first (a host's frame, or a poll and a loop frame).</param>
    public UiTestInput(UiSystem ui, HeadlessInput input, Action runFrame)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(runFrame);
        _ui = ui;
        _input = input;
        _runFrame = runFrame;
    }

    /// <summary>Frames a gesture may take before it counts as stuck.</summary>
    public int MaxFramesPerGesture { get; set; } = 600;

    public SceneObject Find(SceneObject root, string path) => UiPath.Resolve(root, path);

    public void Click(SceneObject root, string path) => Click(Find(root, path));

    /// <summary>Moves over the object, presses and releases on it, a frame apart.</summary>
    public void Click(SceneObject target)
    {
        QueuePressOn(target);
        _input.ReleaseMouse(MouseButton.Left);
        _input.WaitFrame();
        Run();
    }

    /// <summary>Presses on the object without releasing (then <see cref="Release"/>).</summary>
    public void Press(SceneObject target)
    {
        QueuePressOn(target);
        Run();
    }

    /// <summary>Releases the button wherever the pointer is now.</summary>
    public void Release()
    {
        _input.ReleaseMouse(MouseButton.Left);
        _input.WaitFrame();
        Run();
    }

    /// <summary>Moves the pointer to a window point (pixels from the top left) without pressing.</summary>
    public void MoveTo(Vector2 screen)
    {
        _input.MoveMouse(screen.X, screen.Y);
        _input.WaitFrame();
        Run();
    }

    public void Drag(SceneObject root, string path, Vector2 byPixels, int steps = 5) => Drag(Find(root, path), byPixels, steps);

    /// <summary>Presses on the object, moves by <paramref name="byPixels"/> (window pixels, y down) in even steps, releases.</summary>
    public void Drag(SceneObject target, Vector2 byPixels, int steps = 5)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        var start = QueuePressOn(target);
        for (var i = 1; i <= steps; i++)
        {
            var at = start + byPixels * (i / (float)steps);
            _input.MoveMouse(at.X, at.Y);
            _input.WaitFrame();
        }

        _input.ReleaseMouse(MouseButton.Left);
        _input.WaitFrame();
        Run();
    }

    public void Scroll(SceneObject root, string path, float notches) => Scroll(Find(root, path), notches);

    /// <summary>Turns the wheel over the object; positive notches scroll up.</summary>
    public void Scroll(SceneObject target, float notches)
    {
        var at = CenterOf(target);
        _input.MoveMouse(at.X, at.Y);
        _input.WaitFrame();
        _input.Scroll(notches);
        _input.WaitFrame();
        Run();
    }

    /// <summary>Types text into whatever has the keyboard focus, in one frame.</summary>
    public void Type(string text)
    {
        _input.Type(text);
        _input.WaitFrame();
        Run();
    }

    public void Paste(string text)
    {
        _input.Paste(text);
        _input.WaitFrame();
        Run();
    }

    /// <summary>Presses and releases a named key: Enter, Escape, Tab, Backspace, Delete, the arrows, Home, End.</summary>
    public void PressKey(Key key, bool shift = false)
    {
        if (shift)
            _input.PressKey(Key.Shift);
        _input.PressKey(key);
        _input.WaitFrame();
        _input.ReleaseKey(key);
        if (shift)
            _input.ReleaseKey(Key.Shift);
        _input.WaitFrame();
        Run();
    }

    /// <summary>What a press at the object's centre would reach first: the topmost graphic taking input there, or null.</summary>
    public SceneObject? TopmostAt(SceneObject target)
    {
        var at = CenterOf(target);
        return _ui.RaycastScreen(at.X, at.Y)?.SceneObject;
    }

    /// <summary>Whether a press at the object's centre lands on it or on something inside it, rather than on what covers it.</summary>
    public bool Reaches(SceneObject target)
    {
        for (var hit = TopmostAt(target); hit is not null; hit = hit.Parent)
        {
            if (hit == target)
                return true;
        }

        return false;
    }

    /// <summary>The centre of the object's rectangle in window pixels (y down).</summary>
    public Vector2 CenterOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var rect = target.GetComponent<RectTransform>()
            ?? throw new ArgumentException($"'{target.Path}' has no rectangle to point at.", nameof(target));
        if (!target.ActiveInHierarchy)
            throw new InvalidOperationException($"'{target.Path}' is not active; nothing could hit it.");
        _ui.ForceLayout();
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var center = new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
        return _ui.WorldToScreen(center);
    }

    /// <summary>Moves over the object's centre, then presses there a frame later; returns the point.</summary>
    private Vector2 QueuePressOn(SceneObject target)
    {
        var at = CenterOf(target);
        _input.MoveMouse(at.X, at.Y);
        _input.WaitFrame();
        _input.PressMouse(MouseButton.Left);
        _input.WaitFrame();
        return at;
    }

    private void Run()
    {
        var frames = 0;
        while (_input.HasPending)
        {
            if (++frames > MaxFramesPerGesture)
                throw new InvalidOperationException($"The scripted input was still pending after {MaxFramesPerGesture} frames.");
            _runFrame();
        }
    }
}
