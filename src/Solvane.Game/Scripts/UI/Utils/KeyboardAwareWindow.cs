using System.Globalization;
using System.Numerics;
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Utils;

/// <summary>
/// Slides a window up while an on-screen keyboard would cover the focused text input, so the player sees what they
/// type, and eases it back when the field loses focus. On the desktop there is no such keyboard: the height is 0 and
/// the window stays where it is.
/// </summary>
public sealed class KeyboardAwareWindow : Component
{
    public const float MoveSpeed = 12f;

    private readonly RectTransform _window;
    private readonly IReadOnlyList<InputField> _inputFields;
    private readonly float _padding;
    private readonly IKeyboardHeightSource _keyboard;
    private readonly EngineTime _time;
    private readonly IEngineLog _log;
    private readonly Vector3[] _fieldCorners = new Vector3[4];
    private readonly List<IDisposable> _subscriptions = [];
    private Canvas? _canvas;
    private Vector2 _initialPosition;
    private InputField? _focusedField;
    private bool _keyboardHeightFailed;
    private bool _heightLogged;
    private bool _overlapLogged;

    public KeyboardAwareWindow(
        RectTransform window,
        IReadOnlyList<InputField> inputFields,
        IKeyboardHeightSource keyboard,
        EngineTime time,
        IEngineLog log,
        float padding = 40f)
    {
        _time = time;
        _log = log;
        _window = window;
        _inputFields = inputFields;
        _keyboard = keyboard;
        _padding = padding;
    }

    public InputField? FocusedField => _focusedField;

    protected override void Awake()
    {
        _initialPosition = _window.AnchoredPosition;
        _log.Info(string.Format(CultureInfo.InvariantCulture, "[KeyboardAwareWindow] initialized, input fields: {0}", _inputFields.Count));
        foreach (var field in _inputFields)
        {
            _subscriptions.Add(field.OnFocusChanged.Subscribe(focused =>
            {
                if (focused)
                    _focusedField = field;
                else if (_focusedField == field)
                    _focusedField = null;
            }));
        }
    }

    protected override void LateUpdate()
    {
        var target = _initialPosition;
        if (_focusedField is not null)
        {
            var height = GetKeyboardHeight();
            if (height > 0f)
            {
                var overlap = GetOverlap(height);
                if (!_overlapLogged)
                {
                    _overlapLogged = true;
                    _log.Info(string.Format(CultureInfo.InvariantCulture, "[KeyboardAwareWindow] overlap: {0:F1}, canvas found: {1}, scale: {2:F2}",
                        overlap, _canvas is not null, _canvas?.ScaleFactor ?? 0f));
                }

                target = _window.AnchoredPosition + new Vector2(0f, Math.Max(0f, overlap));
            }
        }

        var delta = _time.UnscaledDeltaTime;
        var t = Math.Clamp(1f - MathF.Exp(-MoveSpeed * delta), 0f, 1f);
        var current = _window.AnchoredPosition;
        _window.AnchoredPosition = current + (target - current) * t;
    }

    protected override void OnDisable()
    {
        _focusedField = null;
        _window.AnchoredPosition = _initialPosition;
    }

    protected override void OnDestroy()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
    }

    /// <summary>Canvas units the field's bottom edge must still rise to clear the keyboard by the padding.</summary>
    private float GetOverlap(float keyboardHeight)
    {
        _canvas ??= FindCanvas();
        if (_canvas is null || _focusedField is null)
            return 0f;
        _focusedField.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(_fieldCorners);
        // Canvases draw straight to the window, so a world point is already in screen pixels (y up).
        var bottom = _fieldCorners[0].Y;
        var scale = _canvas.ScaleFactor <= 0f ? 1f : _canvas.ScaleFactor;
        return _padding + (keyboardHeight - bottom) / scale;
    }

    private Canvas? FindCanvas()
    {
        for (var o = _window.SceneObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
                return canvas.RootCanvas;
        }

        return null;
    }

    private float GetKeyboardHeight()
    {
        if (_keyboardHeightFailed)
            return 0f;
        try
        {
            var height = _keyboard.GetHeight();
            if (height >= 1f && !_heightLogged)
            {
                _heightLogged = true;
                _log.Info(string.Format(CultureInfo.InvariantCulture, "[KeyboardAwareWindow] keyboard height: {0}px, ime insets used: {1}",
                    height, _keyboard.UsesInsets));
            }

            return Math.Max(0f, height);
        }
        catch (Exception e)
        {
            // The platform cannot tell: stop avoiding the keyboard for this window rather than fail every frame.
            _keyboardHeightFailed = true;
            _log.Exception(e, "[KeyboardAwareWindow] reading the keyboard height failed");
            return 0f;
        }
    }
}
