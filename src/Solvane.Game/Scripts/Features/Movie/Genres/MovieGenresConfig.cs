namespace Solvane.Features.Movie.Genres;

/// <summary>The genres' pictures.</summary>
public sealed class MovieGenresConfig
{
    /// <summary>Genre → the sprite id of its picture in the illustrations sheet.</summary>
    public Dictionary<MovieGenre, string>? Illustrations = [];

    /// <summary>The genre's picture; null when it has none.</summary>
    public string? GetIllustration(MovieGenre genre) => Illustrations?.GetValueOrDefault(genre);
}
