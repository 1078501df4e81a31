using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Testing;

/// <summary>The sample studios' movie in the making: "Northern Crossing", a medium adventure about a space voyage.</summary>
public static class SampleMovieInCreation
{
    /// <summary>Starts it at <paramref name="stage"/>; <paramref name="fill"/> adds what that stage needs before the services hear of it.</summary>
    public static void Start(MovieCreationService creation, MovieStage stage, Action<MovieModel>? fill = null)
    {
        ArgumentNullException.ThrowIfNull(creation);
        creation.StartCreation();
        if (creation.CurrentMovie.CurrentValue is not { Movie: { } movie } current)
            return;
        movie.Name = "Northern Crossing";
        movie.Scale = MovieScale.Medium;
        movie.Genre = MovieGenre.Adventures;
        movie.ThemeId = "space_voyage";
        fill?.Invoke(movie);
        current.ProductionStage = stage;
        creation.ForceModelUpdateEvent();
    }
}
