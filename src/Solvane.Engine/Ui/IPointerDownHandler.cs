namespace Solvane.Engine.Ui;

/// <summary>
/// Handlers of pointer events. An event goes to the nearest object, from the hit one up through its parents, that has
/// an enabled component handling it, and to every such component of that object.
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
