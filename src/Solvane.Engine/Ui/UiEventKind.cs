/*
 * Tells pointer, drag, scroll and selection events apart; inserting or reordering members
 * renumbers those after.
 */
namespace Solvane.Engine.Ui;

public enum UiEventKind
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Scroll,
    Select,
    Deselect,
}
