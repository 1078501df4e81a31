using Solvane.Core;

namespace Solvane.Features.Movie.Rating;

/// <summary>
/// The studio-record factor: a movie's mastery points, scaled down by its scale, against the best scaled points of
/// the studio's well-reviewed movies. Beating the record raises the rating, falling clearly short lowers it.
/// </summary>
public sealed class MovieRecordCoefficientService : IGameService
{
    private readonly MovieRecordCoefficientConfig _config;

    public MovieRecordCoefficientService(MovieRecordCoefficientConfig config)
    {
        _config = config;
    }

    /// <summary>All the movie's points divided by 1.5 to the power of its scale; 0 without points.</summary>
    public float GetScaledPoints(MovieModel? movie)
    {
        if (movie?.MasteryPoints is not { Count: > 0 } entries)
            return 0f;
        long total = 0;
        foreach (var entry in entries)
            total += entry?.Points ?? 0;
        return total / MovieScaleCoefficientHelper.GetCoefficient(movie.Scale);
    }

    /// <summary>The best scaled points among the movies whose mean critics' rate reaches the minimum; 0 when none does.</summary>
    public float GetRecord(IEnumerable<MovieModel?>? releasedMovies)
    {
        var record = 0f;
        foreach (var movie in releasedMovies ?? [])
        {
            if (movie?.CriticsRate is { Count: > 0 } && movie.GetAvgCriticsRate() >= _config.MinCriticsRateForRecord)
                record = Math.Max(record, GetScaledPoints(movie));
        }

        return record;
    }

    public float GetMovieRatingCoefficient(MovieModel? movie, IEnumerable<MovieModel?>? releasedMovies)
    {
        var record = GetRecord(releasedMovies);
        return record <= 0f ? _config.NoRecordCoefficient : _config.GetCoefficient(GetScaledPoints(movie) / record);
    }

    public void SetEnabled(bool enabled)
    {
    }
}
