namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>The genre-theme pairs a company has released, in the order first released, without repeats.</summary>
public sealed class MovieGenreThemeCombinationModel
{
    public List<MovieGenreThemeCombinationEntry>? Value = [];
}
