using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Sound;

/// <summary>
/// Put on every button at run time: a click sounds as a click, or as a refusal when the button could not be
/// clicked at the moment it was pressed (so a button that became clickable during the press still refuses).
/// </summary>
public sealed class ButtonSoundCatcher : Component, IPointerDownHandler, IPointerClickHandler
{
    private SfxService? _sfxService;
    private Button? _button;
    private bool _wasClickableOnPress;
    private bool _hasPressState;

    public void Init(SfxService sfxService, Button button)
    {
        _sfxService = sfxService;
        _button = button;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        _wasClickableOnPress = IsClickable();
        _hasPressState = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || _sfxService is null || _button is null)
            return;
        var clickable = _hasPressState ? _wasClickableOnPress : IsClickable();
        _hasPressState = false;
        _sfxService.Play(clickable ? SfxId.ButtonClick : SfxId.ButtonDisabled);
    }

    private bool IsClickable() => _button is { IsDestroyed: false } button && button.IsClickable();
}
