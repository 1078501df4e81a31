using R3;

namespace Solvane.Engine.Ui;

/// <summary>
/// A selectable that reports a click (press and release on it, no drag) through <see cref="OnClick"/>, only while it
/// is clickable. A click on a disabled button still reaches the other click handlers of its object.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly Subject<Unit> _onClick = new();

    /// <summary>Subscribers are called in subscription order.</summary>
    public Observable<Unit> OnClick => _onClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == Platform.MouseButton.Left)
            Press();
    }

    /// <summary>Clicks the button from code; does nothing unless it is clickable.</summary>
    public void Press()
    {
        if (IsClickable())
            _onClick.OnNext(Unit.Default);
    }

    protected internal override void OnDestroy() => _onClick.Dispose();
}
