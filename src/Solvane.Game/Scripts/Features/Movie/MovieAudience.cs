namespace Solvane.Features.Movie;

/// <summary>Who a movie is made for. Saved as its number; names and keys follow this order.</summary>
public enum MovieAudience
{
    Child = 0,
    Family = 1,
    Adult = 2,
}
