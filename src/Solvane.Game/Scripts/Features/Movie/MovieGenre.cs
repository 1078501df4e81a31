namespace Solvane.Features.Movie;

/// <summary>A movie's genre. Saved as its number; names and keys follow this order.</summary>
public enum MovieGenre
{
    Action = 0,
    Horror = 1,
    Comedy = 2,
    SciFi = 3,
    Drama = 4,
    Adventures = 5,
}
