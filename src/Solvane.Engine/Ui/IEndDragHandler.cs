/*
 * Receives the end of a drag, which EventTrigger answers by running its EndDrag entries.
 */
namespace Solvane.Engine.Ui;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
