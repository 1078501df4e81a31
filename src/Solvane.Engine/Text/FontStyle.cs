namespace Solvane.Engine.Text;

/// <summary>The two faces of the game's font family.</summary>
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
}
