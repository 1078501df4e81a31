using R3;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The movie in production, as services outside movie creation read it.</summary>
public interface ICurrentMovieCreation
{
    /// <summary>The movie being made; null when none is.</summary>
    ReadOnlyReactiveProperty<MovieCreationModel?> CurrentMovie { get; }
}
