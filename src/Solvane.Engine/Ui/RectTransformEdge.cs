/*
 * Names a rectangle's four sides; declaration order fixes their values, Left 0 to Bottom 3.
 */
namespace Solvane.Engine.Ui;

public enum RectTransformEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
