/*
 * Turns a pointer position into a number in a range and shows that number through the anchors of
 * two optional rectangles. A press or drag goes through SetFromPointer, which converts the point
 * to a 0..1 fraction and assigns NormalizedValue, then Value, then Set. Set is the one place that
 * writes the stored value: it clamps, rounds, redraws and then notifies. UpdateVisuals reads the
 * fraction back, so pointer input and visuals share the same direction rules.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along the
/// slider's rectangle. With <see cref="WholeNumbers"/> the value is rounded to an integer (halves to even). The fill
/// rectangle is stretched and the handle placed to match; <see cref="SetValueWithoutNotify"/> moves it silently.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private readonly Subject<float> _onValueChanged = new();
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public Observable<float> OnValueChanged => _onValueChanged;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Forced, because the fraction moves even when the value does not: 5 in 0..10 sits at
            // 0.5, but in 0..20 at 0.25. Subscribers are not told, even if the new limit clamps
            // the value.
            Set(_value, notify: false, force: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: false, force: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: false, force: true);
        }
    }

    public SliderDirection Direction { get; set; }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true, force: false);
    }

    public float NormalizedValue
    {
        // An empty range would divide by zero, so it reads as 0. A range with its ends swapped
        // still works: 2.5 between 10 and 0 gives -7.5 / -10 = 0.75.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false, force: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == MouseButton.Left && IsInteractable())
            SetFromPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            SetFromPointer(eventData.Position);
    }

    protected internal override void OnDestroy() => _onValueChanged.Dispose();

    private void SetFromPointer(Vector2 world)
    {
        var rect = SceneObject.GetComponent<RectTransform>();
        if (rect is null)
            return;
        var local = rect.InverseTransformPoint(world);
        var r = rect.Rect;
        // The rectangle's own origin is subtracted, so the pivot does not matter: with X -50 and
        // width 200, local 0 gives 0.25 left to right and 0.75 right to left. A rectangle without
        // extent on the axis gives 0.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => r.Width > 0f ? (local.X - r.X) / r.Width : 0f,
            SliderDirection.RightToLeft => r.Width > 0f ? 1f - (local.X - r.X) / r.Width : 0f,
            SliderDirection.BottomToTop => r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f,
            _ => r.Height > 0f ? 1f - (local.Y - r.Y) / r.Height : 0f,
        };
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float value, bool notify, bool force)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(value, low, high);
        // Rounding can leave a fractional range, so the result is clamped again to the whole
        // numbers inside it: in 0.5..3.4, the value 0.5 rounds to 0 and is raised to 1.
        if (_wholeNumbers)
            clamped = Math.Clamp(MathF.Round(clamped), MathF.Ceiling(low), MathF.Floor(high));
        if (clamped == _value && !force)
            return;
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        // Raised last, so a handler that reads the slider sees the new value and anchors already
        // in place.
        if (notify && changed)
            _onValueChanged.OnNext(clamped);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (_fillRect is { } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (vertical)
            {
                if (reversed)
                    min.Y = 1f - t;
                else
                    max.Y = t;
            }
            else if (reversed)
            {
                min.X = 1f - t;
            }
            else
            {
                max.X = t;
            }

            fill.SetAnchors(min, max);
        }

        if (_handleRect is { } handle)
        {
            // Both anchors share this position along the sliding axis and span 0..1 across it, so
            // the handle is pinned to a line and not stretched along the travel.
            var position = reversed ? 1f - t : t;
            var min = vertical ? new Vector2(0f, position) : new Vector2(position, 0f);
            var max = vertical ? new Vector2(1f, position) : new Vector2(position, 1f);
            handle.SetAnchors(min, max);
        }
    }
}
