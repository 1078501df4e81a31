/*
 * Receives the pointer entering; EventTrigger answers by running its PointerEnter entries.
 */
namespace Solvane.Engine.Ui;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
