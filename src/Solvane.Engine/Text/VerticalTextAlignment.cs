/*
 * Chooses vertical text placement; an unset value means Top, being zero.
 */
namespace Solvane.Engine.Text;

public enum VerticalTextAlignment
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
