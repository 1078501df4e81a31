namespace Solvane.Engine.Ui;

/// <summary>A press that may become a drag (scroll views stop their inertia here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
