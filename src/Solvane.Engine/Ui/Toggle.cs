using R3;

namespace Solvane.Engine.Ui;

/// <summary>An on/off switch: a click flips it; <see cref="Graphic"/> (the check mark) is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private readonly Subject<bool> _onValueChanged = new();
    private bool _isOn;
    private Graphic? _graphic;

    public Observable<bool> OnValueChanged => _onValueChanged;

    /// <summary>The check mark, enabled exactly while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ApplyGraphic();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == Platform.MouseButton.Left && IsClickable())
            IsOn = !_isOn;
    }

    protected internal override void OnDestroy() => _onValueChanged.Dispose();

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ApplyGraphic();
        if (notify)
            _onValueChanged.OnNext(value);
    }

    private void ApplyGraphic()
    {
        if (_graphic is not null)
            _graphic.Enabled = _isOn;
    }
}
