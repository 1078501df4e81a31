using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>
/// Lets a drag that starts on a button scroll the list the button sits in; once the drag goes farther than a small
/// threshold the button stops being clickable until the drag ends, so it does not end as a click.
/// </summary>
public sealed class UIPassEventsToScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly float _threshold;
    private ScrollRect? _scroll;
    private Button? _button;
    private Vector2 _dragStartPos;

    public UIPassEventsToScrollRect(float threshold = 30f)
    {
        _threshold = threshold;
    }

    protected override void Awake()
    {
        _button = SceneObject.GetComponent<Button>();
        for (var o = SceneObject.Parent; o is not null && _scroll is null; o = o.Parent)
            _scroll = o.GetComponent<ScrollRect>();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_scroll is null)
            return;
        _dragStartPos = eventData.Position;
        _scroll.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_scroll is null)
            return;
        _scroll.OnDrag(eventData);
        if (_button is not null && Vector2.Distance(eventData.Position, _dragStartPos) > _threshold)
            _button.Interactable = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_scroll is null)
            return;
        _scroll.OnEndDrag(eventData);
        if (_button is not null)
            _button.Interactable = true;
    }
}
