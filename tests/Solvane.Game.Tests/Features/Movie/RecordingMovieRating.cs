using Solvane.Engine.Container;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Rating;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>A rating that gives every movie a fixed rate and lets the test look at what it was handed.</summary>
public sealed class RecordingMovieRating : IMovieRatingService
{
    public List<(MovieModel Movie, MovieModel? Previous, IReadOnlyList<MovieModel> Released)> Calls { get; } = [];

    /// <summary>Runs inside each rating, for the test to note what the world looked like then.</summary>
    public Action<MovieModel>? OnRate { get; set; }

    public void AssignMovieRating(MovieModel movie, MovieModel? previousMovie, IReadOnlyList<MovieModel> releasedMovies)
    {
        Calls.Add((movie, previousMovie, releasedMovies));
        OnRate?.Invoke(movie);
        movie.Rate = 7;
        movie.CriticsRate = [7, 7, 8, 6];
    }

    public Installer Installer() => new RatingInstaller(this);

    private sealed class RatingInstaller(RecordingMovieRating rating) : Installer
    {
        public override void InstallBindings() => Container.BindInstance<IMovieRatingService>(rating);
    }
}
