/*
 * Receives the pointer's exit, which EventTrigger answers by running its PointerExit entries.
 */
namespace Solvane.Engine.Ui;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
