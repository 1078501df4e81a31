namespace Solvane.Features.Movie;

/// <summary>How big a production is; each step multiplies prices and requirements by 1.5. Saved as its number.</summary>
public enum MovieScale
{
    Indie = 0,
    Medium = 1,
    Big = 2,
    Blockbuster = 3,
}
