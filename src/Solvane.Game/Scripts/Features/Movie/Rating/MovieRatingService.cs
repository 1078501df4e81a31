using Solvane.Core;
using Solvane.Engine.Runtime;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.ScenarioCards;

namespace Solvane.Features.Movie.Rating;

/// <summary>
/// Rates a finished movie as it enters the history: six concept factors averaged and weighted 7, plus the cast,
/// quality and studio-record factors; capped by its number of creation features, then cut for repeating the
/// previous movie's genre and theme; 10 from 9.5 up, else rounded down (with no lower bound). Four critics then
/// rate it within a point of that, between 1 and 10. All in single precision.
/// </summary>
public sealed class MovieRatingService : IMovieRatingService, IGameService
{
    public const float ConceptWeight = 7f;
    public const float TopRatingFrom = 9.5f;
    public const int MaxRating = 10;
    public const int MinCriticsRate = 1;
    public const int CriticsCount = 4;

    private const int ConceptFactorsCount = 6;

    private readonly MovieGenreActorSkillCompatibilityService _actorSkill;
    private readonly MovieGenreAudienceCompatibilityService _audience;
    private readonly MovieGenreIdealTimeDistributionService _idealTimeDistribution;
    private readonly MovieQualityCharacteristicService _quality;
    private readonly MovieScenarioCardGenreCompatibilityService _cardGenre;
    private readonly MovieScenarioCardStageCompatibilityService _cardStage;
    private readonly MovieGenreThemeCombinationService _genreTheme;
    private readonly MovieRecordCoefficientService _record;
    private readonly MovieCreationFeaturesRatingCapService _ratingCap;
    private readonly IRandomSource _random;

    public MovieRatingService(
        MovieGenreActorSkillCompatibilityService actorSkill,
        MovieGenreAudienceCompatibilityService audience,
        MovieGenreIdealTimeDistributionService idealTimeDistribution,
        MovieQualityCharacteristicService quality,
        MovieScenarioCardGenreCompatibilityService cardGenre,
        MovieScenarioCardStageCompatibilityService cardStage,
        MovieGenreThemeCombinationService genreTheme,
        MovieRecordCoefficientService record,
        MovieCreationFeaturesRatingCapService ratingCap,
        IRandomSource random)
    {
        _actorSkill = actorSkill;
        _audience = audience;
        _idealTimeDistribution = idealTimeDistribution;
        _quality = quality;
        _cardGenre = cardGenre;
        _cardStage = cardStage;
        _genreTheme = genreTheme;
        _record = record;
        _ratingCap = ratingCap;
        _random = random;
    }

    /// <summary>How the most recent rating came about; null before the first.</summary>
    public MovieRatingBreakdown? LastBreakdown { get; private set; }

    /// <summary>10 from <see cref="TopRatingFrom"/> up, otherwise the raw rating rounded down.</summary>
    public static float GetFinalRating(float raw) => raw >= TopRatingFrom ? MaxRating : MathF.Floor(raw);

    public void AssignMovieRating(MovieModel movie, MovieModel? previousMovie, IReadOnlyList<MovieModel> releasedMovies)
    {
        ArgumentNullException.ThrowIfNull(movie);
        var genre = movie.Genre;
        var c1 = _idealTimeDistribution.GetCompatibilityCoefficient(genre, movie.Production1StageFocus);
        var c2 = _idealTimeDistribution.GetCompatibilityCoefficient(genre, movie.Production2StageFocus);
        var c3 = _genreTheme.GetMovieRatingCoefficient(movie);
        var c4 = _audience.GetMovieRatingCoefficient(movie);
        var c5 = _cardGenre.GetMovieRatingCoefficient(movie);
        var c6 = _cardStage.GetMovieRatingCoefficient(movie);
        var actors = _actorSkill.GetMovieRatingCoefficient(movie);
        var quality = _quality.GetQuality(movie).Coefficient;
        var record = _record.GetMovieRatingCoefficient(movie, releasedMovies);
        var concept = (((((c1 + c2) + c3) + c4) + c5) + c6) / ConceptFactorsCount;
        var raw = (concept * ConceptWeight) + ((actors + quality) + record);
        var breakdown = new MovieRatingBreakdown
        {
            MovieId = movie.Id?.Value ?? Guid.Empty,
            CoefConcept = concept,
            CoefActors = actors,
            CoefQuality = quality,
            CoefRecord = record,
            ScaledPoints = _record.GetScaledPoints(movie),
            Record = _record.GetRecord(releasedMovies),
            RatingRaw = raw,
        };

        _ratingCap.RememberRatingBeforeCap(raw, movie);
        if (_ratingCap.TryGetRatingCap(movie, out var cap))
        {
            breakdown.RatingCap = cap;
            if (raw > cap)
            {
                raw = cap;
                breakdown.IsCapped = true;
            }
        }

        // After the cap on purpose: a capped movie that repeats its predecessor loses a fifth of the cap.
        if (MovieRepeatedCombinationService.IsRepeatedCombination(movie, previousMovie))
        {
            breakdown.IsRepeatedCombo = true;
            raw *= MovieRepeatedCombinationService.MovieRatingCoefficient;
        }

        LastBreakdown = breakdown;
        movie.Rate = GetFinalRating(raw);
        breakdown.RatingFinal = movie.Rate;
        AssignCriticsRate(movie);
    }

    /// <summary>Four critics: each at the rating with even odds, else one point above or below, always within 1..10.</summary>
    public void AssignCriticsRate(MovieModel movie)
    {
        ArgumentNullException.ThrowIfNull(movie);
        var rates = new List<float>(CriticsCount);
        var rating = (int)MathF.Round(movie.Rate, MidpointRounding.ToEven);
        for (var i = 0; i < CriticsCount; i++)
        {
            var rate = rating;
            if (_random.Range(0, 2) == 1)
                rate = _random.Range(0, 2) == 1 ? rating - 1 : rating + 1;
            rates.Add(Math.Clamp(rate, MinCriticsRate, MaxRating));
        }

        movie.CriticsRate = rates;
    }

    public void SetEnabled(bool enabled)
    {
    }
}
