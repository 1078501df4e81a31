namespace Solvane.Tools.Skins;

/// <summary>The body a layer is drawn for; the names are the game's gender names.</summary>
public enum FigureGender
{
    Male,
    Female,
}
