/*
 * Picks how Place shifts each line sideways within the box's width.
 */
namespace Solvane.Engine.Text;

public enum HorizontalTextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
