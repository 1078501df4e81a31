using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Turns the mouse and keyboard into UI events, once a frame in the input phase.
/// <list type="bullet">
/// <item>The pointer hits the front-most raycast-target graphic under it (canvases front to back, children before
/// their parent). Each event goes to the nearest object, from the hit one up, that handles its kind, and there to
/// every enabled component that handles it.</item>
/// <item>Press: pointer-down; the press picks the object that will get the click and the one a drag would go to.
/// Release: pointer-up to the pressed object, and a click when the release finds the same click object again.
/// Moving <see cref="DragThreshold"/> pixels while pressed begins a drag instead, and then nobody gets a click.</item>
/// <item>Enter and exit go to every object along the hovered chain that handles them; the wheel goes to the nearest
/// scroll handler under the pointer.</item>
/// <item>A press moves the keyboard focus to the nearest object under it that takes focus (or clears it); the
/// focused object's keyboard handlers get the keyboard every frame.</item>
/// </list>
/// Only the left button drives presses, clicks and drags.
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem _ui;
    private readonly IInput _input;
    private readonly IWindow _window;
    private readonly IEngineLog _log;
    private readonly PointerEventData _data = new();
    private readonly List<SceneObject> _hovered = [];
    private readonly List<SceneObject> _nextHovered = [];
    private SceneObject? _pressTarget;
    private SceneObject? _clickCandidate;
    private SceneObject? _dragTarget;
    private bool _pressed;
    private bool _dragging;
    private bool _hasLastPosition;
    private Vector2 _lastPosition;

    internal EventSystem(UiSystem ui, IInput input, IWindow window, IEngineLog log)
    {
        _ui = ui;
        _input = input;
        _window = window;
        _log = log;
    }

    /// <summary>How far (window pixels) a pressed pointer moves before the press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object with the keyboard focus, or null.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>The object under the pointer as of the last frame.</summary>
    public SceneObject? Hovered => _data.Hovered;

    public bool IsDragging => _dragging;

    /// <summary>Moves the keyboard focus; the old holder is told first, then the new one.</summary>
    public void SetFocus(SceneObject? target)
    {
        if (target == Focused)
            return;
        var previous = Focused;
        Focused = target;
        if (previous is { IsDestroyed: false })
            Send(previous, UiEventKind.Deselect);
        if (target is not null)
            Send(target, UiEventKind.Select);
    }

    internal void Process()
    {
        _ui.UpdateCanvasRoots();
        if (Focused is { } focused && (focused.IsDestroyed || !focused.ActiveInHierarchy))
            SetFocus(null);

        var position = new Vector2(_input.MouseX, _window.Height - _input.MouseY);
        var delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        _hasLastPosition = true;
        _lastPosition = position;
        var hit = _ui.Raycast(position)?.SceneObject;
        _data.Button = MouseButton.Left;
        _data.Position = position;
        _data.Delta = delta;
        _data.ScrollDelta = Vector2.Zero;
        _data.Hovered = hit;

        UpdateHover(hit);
        if (_input.IsMousePressed(MouseButton.Left))
            Press(hit, position);
        var began = false;
        if (_pressed && !_dragging && _dragTarget is not null && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
        {
            _dragging = true;
            _data.Dragging = true;
            began = true;
            Send(_dragTarget, UiEventKind.BeginDrag);
        }

        // The frame that crosses the threshold also moves what is dragged, so nothing lags behind the pointer.
        if (_dragging && _dragTarget is not null && (began || delta != Vector2.Zero))
            Send(_dragTarget, UiEventKind.Drag);

        if (_pressed && (_input.IsMouseReleased(MouseButton.Left) || !_input.IsMouseDown(MouseButton.Left) && !_input.IsMousePressed(MouseButton.Left)))
            Release(hit);

        if (_input.WheelDelta != 0f)
        {
            _data.ScrollDelta = new Vector2(0f, _input.WheelDelta);
            if (FindHandler(hit, UiEventKind.Scroll) is { } scrollTarget)
                Send(scrollTarget, UiEventKind.Scroll);
            _data.ScrollDelta = Vector2.Zero;
        }

        if (Focused is { } keyboardTarget)
            SendKeyboard(keyboardTarget);
    }

    private void Press(SceneObject? hit, Vector2 position)
    {
        _pressed = true;
        _dragging = false;
        _data.Dragging = false;
        _data.PressPosition = position;

        var focusTarget = FindHandler(hit, UiEventKind.Select);
        if (focusTarget != Focused)
            SetFocus(focusTarget);

        _pressTarget = FindHandler(hit, UiEventKind.PointerDown);
        _clickCandidate = FindHandler(hit, UiEventKind.PointerClick);
        _dragTarget = FindHandler(hit, UiEventKind.Drag);
        _data.PressTarget = _pressTarget;
        _data.DragTarget = _dragTarget;
        if (_pressTarget is not null)
            Send(_pressTarget, UiEventKind.PointerDown);
        if (_dragTarget is not null)
            Send(_dragTarget, UiEventKind.InitializePotentialDrag);
    }

    private void Release(SceneObject? hit)
    {
        if (_pressTarget is not null)
            Send(_pressTarget, UiEventKind.PointerUp);
        if (!_dragging)
        {
            var clickTarget = FindHandler(hit, UiEventKind.PointerClick);
            if (clickTarget is not null && clickTarget == _clickCandidate)
                Send(clickTarget, UiEventKind.PointerClick);
        }
        else
        {
            if (_dragTarget is not null)
                Send(_dragTarget, UiEventKind.EndDrag);
            if (FindHandler(hit, UiEventKind.Drop) is { } dropTarget)
                Send(dropTarget, UiEventKind.Drop);
        }

        _pressed = false;
        _dragging = false;
        _data.Dragging = false;
        _pressTarget = null;
        _clickCandidate = null;
        _dragTarget = null;
        _data.PressTarget = null;
        _data.DragTarget = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        _nextHovered.Clear();
        for (var o = hit; o is not null; o = o.Parent)
            _nextHovered.Add(o);
        for (var i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!_nextHovered.Contains(old) && !old.IsDestroyed)
                Send(old, UiEventKind.PointerExit);
        }

        for (var i = _nextHovered.Count - 1; i >= 0; i--)
        {
            var now = _nextHovered[i];
            if (!_hovered.Contains(now))
                Send(now, UiEventKind.PointerEnter);
        }

        _hovered.Clear();
        _hovered.AddRange(_nextHovered);
        _nextHovered.Clear();
    }

    private void SendKeyboard(SceneObject target)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is IKeyboardHandler handler and Component { IsActiveAndEnabled: true })
            {
                try
                {
                    handler.OnKeyboard(_input);
                }
                catch (Exception exception)
                {
                    _log.Exception(exception, $"Keyboard handler {components[i]}");
                }
            }
        }
    }

    /// <summary>The nearest object from <paramref name="start"/> up that handles <paramref name="kind"/>.</summary>
    internal static SceneObject? FindHandler(SceneObject? start, UiEventKind kind)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind))
                    return o;
            }
        }

        return null;
    }

    private static bool Handles(Component component, UiEventKind kind)
    {
        var handles = kind switch
        {
            UiEventKind.PointerEnter => component is IPointerEnterHandler,
            UiEventKind.PointerExit => component is IPointerExitHandler,
            UiEventKind.PointerDown => component is IPointerDownHandler,
            UiEventKind.PointerUp => component is IPointerUpHandler,
            UiEventKind.PointerClick => component is IPointerClickHandler,
            UiEventKind.InitializePotentialDrag => component is IInitializePotentialDragHandler,
            UiEventKind.BeginDrag => component is IBeginDragHandler,
            UiEventKind.Drag => component is IDragHandler,
            UiEventKind.EndDrag => component is IEndDragHandler,
            UiEventKind.Drop => component is IDropHandler,
            UiEventKind.Scroll => component is IScrollHandler,
            UiEventKind.Select => component is ISelectHandler,
            UiEventKind.Deselect => component is IDeselectHandler,
            _ => false,
        };
        return handles && (component is not IEventFilter filter || filter.Handles(kind));
    }

    private void Send(SceneObject target, UiEventKind kind)
    {
        _data.ResetUse();
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled || !Handles(component, kind))
                continue;
            try
            {
                Invoke(component, kind);
            }
            catch (Exception exception)
            {
                _log.Exception(exception, $"{kind} of {component}");
            }
        }
    }

    private void Invoke(Component component, UiEventKind kind)
    {
        switch (kind)
        {
            case UiEventKind.PointerEnter: ((IPointerEnterHandler)component).OnPointerEnter(_data); break;
            case UiEventKind.PointerExit: ((IPointerExitHandler)component).OnPointerExit(_data); break;
            case UiEventKind.PointerDown: ((IPointerDownHandler)component).OnPointerDown(_data); break;
            case UiEventKind.PointerUp: ((IPointerUpHandler)component).OnPointerUp(_data); break;
            case UiEventKind.PointerClick: ((IPointerClickHandler)component).OnPointerClick(_data); break;
            case UiEventKind.InitializePotentialDrag: ((IInitializePotentialDragHandler)component).OnInitializePotentialDrag(_data); break;
            case UiEventKind.BeginDrag: ((IBeginDragHandler)component).OnBeginDrag(_data); break;
            case UiEventKind.Drag: ((IDragHandler)component).OnDrag(_data); break;
            case UiEventKind.EndDrag: ((IEndDragHandler)component).OnEndDrag(_data); break;
            case UiEventKind.Drop: ((IDropHandler)component).OnDrop(_data); break;
            case UiEventKind.Scroll: ((IScrollHandler)component).OnScroll(_data); break;
            case UiEventKind.Select: ((ISelectHandler)component).OnSelect(); break;
            case UiEventKind.Deselect: ((IDeselectHandler)component).OnDeselect(); break;
        }
    }
}
