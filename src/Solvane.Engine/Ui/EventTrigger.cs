using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Calls actions registered per event kind. It takes only the kinds it has entries for, so a trigger with pointer
/// down and up entries leaves clicks and drags to its parents (a button in a scroll list still scrolls the list).
/// Actions of one kind run in the order they were added.
/// </summary>
public sealed class EventTrigger : Component, IEventFilter, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly List<(UiEventKind Kind, Action<PointerEventData> Action)> _entries = [];

    public int EntryCount => _entries.Count;

    /// <summary>Adds an entry; disposing the result removes it.</summary>
    public IDisposable Add(UiEventKind kind, Action<PointerEventData> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (kind is UiEventKind.Select or UiEventKind.Deselect or UiEventKind.InitializePotentialDrag or UiEventKind.Drop)
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "An event trigger takes pointer, drag and scroll events.");
        var entry = (kind, action);
        _entries.Add(entry);
        return new Removal(this, entry);
    }

    public bool Handles(UiEventKind kind)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Kind == kind)
                return true;
        }

        return false;
    }

    public void OnPointerDown(PointerEventData eventData) => Run(UiEventKind.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Run(UiEventKind.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Run(UiEventKind.PointerClick, eventData);

    public void OnPointerEnter(PointerEventData eventData) => Run(UiEventKind.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Run(UiEventKind.PointerExit, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Run(UiEventKind.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Run(UiEventKind.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Run(UiEventKind.EndDrag, eventData);

    public void OnScroll(PointerEventData eventData) => Run(UiEventKind.Scroll, eventData);

    private void Run(UiEventKind kind, PointerEventData eventData)
    {
        var count = _entries.Count;
        for (var i = 0; i < count && i < _entries.Count; i++)
        {
            if (_entries[i].Kind == kind)
                _entries[i].Action(eventData);
        }
    }

    private sealed class Removal(EventTrigger owner, (UiEventKind, Action<PointerEventData>) entry) : IDisposable
    {
        public void Dispose() => owner._entries.Remove(entry);
    }
}
