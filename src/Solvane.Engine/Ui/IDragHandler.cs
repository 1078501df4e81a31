/*
 * Receives drag events; EventTrigger answers by running its Drag entries.
 */
namespace Solvane.Engine.Ui;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
