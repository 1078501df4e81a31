using Solvane.Core;
using Solvane.Features.Movie.CreationFeatures;

namespace Solvane.Features.Movie.Rating;

/// <summary>
/// The cap a movie's few creation features put on its rating. Each rated movie's rating before the cap is kept in
/// memory for the whole run (never saved, never cleared).
/// </summary>
public sealed class MovieCreationFeaturesRatingCapService : IGameService
{
    private readonly MovieCreationFeaturesConfig _config;
    private readonly Dictionary<Guid, float> _ratingBeforeCap = [];

    public MovieCreationFeaturesRatingCapService(MovieCreationFeaturesConfig config)
    {
        _config = config;
    }

    public int GetFeaturesCount(MovieModel? movie) => movie?.CreationFeatureIds?.Count ?? 0;

    public bool TryGetRatingCap(MovieModel? movie, out float ratingCap) => _config.TryGetRatingCap(GetFeaturesCount(movie), out ratingCap);

    public void RememberRatingBeforeCap(float rating, MovieModel? movie)
    {
        if (movie?.Id is { } id)
            _ratingBeforeCap[id.Value] = rating;
    }

    public bool TryGetRatingBeforeCap(MovieModel? movie, out float rating)
    {
        rating = 0f;
        return movie?.Id is { } id && _ratingBeforeCap.TryGetValue(id.Value, out rating);
    }

    /// <summary>Remembers the rating, then returns the cap when the rating reaches it.</summary>
    public float ApplyRatingCap(float rating, MovieModel? movie)
    {
        RememberRatingBeforeCap(rating, movie);
        return TryGetRatingCap(movie, out var cap) && rating >= cap ? cap : rating;
    }

    public void SetEnabled(bool enabled)
    {
    }
}
