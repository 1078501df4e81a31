using Solvane.Core;

namespace Solvane.Features.Movie.Rating;

/// <summary>
/// The quality factor: a movie's mastery points against what its scale needs in its release year, spread over the
/// six tracks in the genre's ideal proportions. Points above a track's need are wasted; the share met picks the
/// coefficient, which the rating adds (it can lower the rating by a few points).
/// </summary>
public sealed class MovieQualityCharacteristicService : IGameService
{
    private static readonly MovieProductionStage[] AllStages = Enum.GetValues<MovieProductionStage>();

    private readonly MovieQualityCharacteristicConfig _config;
    private readonly MovieGenreIdealTimeDistributionService _genreIdealTimeDistributionService;

    public MovieQualityCharacteristicService(MovieQualityCharacteristicConfig config, MovieGenreIdealTimeDistributionService genreIdealTimeDistributionService)
    {
        _config = config;
        _genreIdealTimeDistributionService = genreIdealTimeDistributionService;
    }

    /// <summary>The points each track needs, rounded halves away from zero; empty when the scale needs nothing.</summary>
    public Dictionary<MovieProductionStage, int> GetRequiredPoints(MovieGenre? genre, MovieScale scale, int releaseYear)
    {
        var required = new Dictionary<MovieProductionStage, int>();
        var total = _config.GetBaseRequiredPoints(scale, releaseYear);
        if (total <= 0)
            return required;
        foreach (var (stage, share) in _genreIdealTimeDistributionService.GetNormalizedIdealDistribution(genre, AllStages))
            required[stage] = (int)MathF.Round(total * share, MidpointRounding.AwayFromZero);
        return required;
    }

    /// <summary>Against the requirements of the movie's genre, scale and release year; neutral (0) without a genre.</summary>
    public MovieQualityCharacteristicResult GetQuality(MovieModel? movie)
    {
        if (movie?.Genre is not { } genre)
            return MovieQualityCharacteristicResult.Empty(0f);
        return GetQuality(movie, GetRequiredPoints(genre, movie.Scale, movie.ReleaseDate?.Year ?? 0));
    }

    public MovieQualityCharacteristicResult GetQuality(MovieModel? movie, IReadOnlyDictionary<MovieProductionStage, int>? requiredPoints)
    {
        if (movie is null || requiredPoints is not { Count: > 0 })
            return MovieQualityCharacteristicResult.Empty(0f);
        var stages = new List<MovieQualityCharacteristicStageResult>(requiredPoints.Count);
        var totalRequired = 0;
        var totalUseful = 0;
        foreach (var (stage, points) in requiredPoints)
        {
            var required = Math.Max(0, points);
            var generated = Math.Max(0, movie.GetMasteryPoints(stage));
            var useful = Math.Min(generated, required);
            totalRequired += required;
            totalUseful += useful;
            stages.Add(new MovieQualityCharacteristicStageResult(stage, required, generated, useful));
        }

        var percent = totalRequired > 0 ? (float)totalUseful / totalRequired : 0f;
        return new MovieQualityCharacteristicResult(percent, _config.GetCoefficient(percent), totalRequired, totalUseful, stages);
    }

    public float GetQualityCoefficient(MovieModel? movie) => GetQuality(movie).Coefficient;

    public void SetEnabled(bool enabled)
    {
    }
}
