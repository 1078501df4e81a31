using Solvane.Core;
using Solvane.Features.Actors;
using Solvane.Utils;

namespace Solvane.Features.Movie.Rating;

/// <summary>The cast factor: the cast's mean skill in the movie's genre, as the actors stand when the movie is rated.</summary>
public sealed class MovieGenreActorSkillCompatibilityService : IGameService
{
    private readonly MovieGenreActorSkillCompatibilityConfig _config;
    private readonly ActorsService _actorsService;

    public MovieGenreActorSkillCompatibilityService(MovieGenreActorSkillCompatibilityConfig config, ActorsService actorsService)
    {
        _config = config;
        _actorsService = actorsService;
    }

    /// <summary>0 without a genre or a cast; actors no longer in the pool are left out.</summary>
    public float GetAverageGenreSkill(MovieModel? movie)
    {
        if (movie?.Genre is not { } genre || movie.Actors is not { } slots)
            return 0f;
        var sum = 0;
        var count = 0;
        foreach (var slot in slots)
        {
            if (slot is not { } id || id.Value == Guid.Empty || _actorsService.GetActor(id.Value) is not { } actor)
                continue;
            sum += actor.GetGenreSkill(genre);
            count++;
        }

        return count == 0 ? 0f : (float)sum / count;
    }

    /// <summary>The mean genre skill of the actors given; 0 for none.</summary>
    public float GetAverageGenreSkill(MovieGenre genre, IEnumerable<ActorModel?>? actors)
    {
        var present = actors?.Where(a => a is not null).ToList() ?? [];
        return present.Count == 0 ? 0f : (float)present.Sum(a => a!.GetGenreSkill(genre)) / present.Count;
    }

    public float GetMovieRatingCoefficient(MovieModel? movie) => _config.GetCoefficient(GetAverageGenreSkill(movie));

    public void SetEnabled(bool enabled)
    {
    }
}
