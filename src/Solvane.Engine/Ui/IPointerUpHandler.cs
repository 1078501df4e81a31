/*
 * Receives the pointer's release; EventTrigger answers by running its PointerUp entries.
 */
namespace Solvane.Engine.Ui;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
