/*
 * Tells horizontal from vertical; an unset value reads as Horizontal, which is 0.
 */
namespace Solvane.Engine.Ui;

public enum Axis
{
    Horizontal,
    Vertical,
}
