using R3;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>Stands where movie creation will sit: no movie is ever in production.</summary>
public sealed class NoMovieInProduction : ICurrentMovieCreation, IDisposable
{
    private readonly ReactiveProperty<MovieCreationModel?> _currentMovie = new(null);

    public ReadOnlyReactiveProperty<MovieCreationModel?> CurrentMovie => _currentMovie;

    public void Dispose() => _currentMovie.Dispose();
}
