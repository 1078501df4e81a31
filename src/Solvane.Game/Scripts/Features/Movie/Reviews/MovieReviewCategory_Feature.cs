using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.UI.Utils.Movie;

namespace Solvane.Features.Movie.Reviews;

/// <summary>
/// A remark on a strong or a weak side of the production: how the theme and the audience suit the genre, a track
/// given much more or much less time than the genre wants, the screenplay's cards, the cast's skill in the genre,
/// and the quality. A good movie (above 6) gets a strength, a poor one (4 or less) a weakness, and one in between
/// either, by the toss of a coin; among the remarks that apply, one not made yet is picked at random.
/// </summary>
public sealed class MovieReviewCategory_Feature : MovieReviewCategory
{
    public const int ActorSkillBadThreshold = 25;
    public const int ActorSkillGoodThreshold = 75;

    /// <summary>Before this year nobody judged a cast by its genre skill.</summary>
    public const int ActorSkillBadMinYear = 1980;

    public const float QualityBadCoefficientThreshold = 1.0f;
    public const float RecordBadCoefficientThreshold = 0.0f;
    public const float FocusUnderThreshold = 0.2f;
    public const float FocusGoodMinActualWeight = 0.33f;
    public const int ScreenplayBadThreshold = 0;
    public const int ScreenplayGoodThreshold = 4;

    public const string GenreThemeBad = "feature_genre_theme_bad";
    public const string GenreAudienceChildBad = "feature_genre_audience_child_bad";
    public const string GenreAudienceAdultBad = "feature_genre_audience_adult_bad";
    public const string FocusUnderBad = "feature_focus_under_bad";
    public const string ScreenplayBad = "feature_screenplay_bad";
    public const string ActorGenreSkillBad = "feature_actor_genre_skill_bad";
    public const string QualityBad = "feature_quality_bad";
    public const string GenreThemeGood = "feature_genre_theme_good";
    public const string GenreThemeExcellent = "feature_genre_theme_excellent";
    public const string FocusGood = "feature_focus_good";
    public const string ScreenplayGood = "feature_screenplay_good";
    public const string ActorGenreSkillGood = "feature_actor_genre_skill_good";

    private readonly MovieGenreThemeCombinationService _genreThemeCombinationService;
    private readonly MovieGenreAudienceCompatibilityService _genreAudienceCompatibilityService;
    private readonly MovieGenreIdealTimeDistributionService _idealTimeDistributionService;
    private readonly MovieScenarioCardGenreCompatibilityService _cardGenreCompatibilityService;
    private readonly MovieScenarioCardStageCompatibilityService _cardStageCompatibilityService;
    private readonly MovieGenreActorSkillCompatibilityService _actorSkillCompatibilityService;
    private readonly MovieQualityCharacteristicService _qualityCharacteristicService;
    private readonly MovieRecordCoefficientService _recordCoefficientService;
    private readonly MovieService _movieService;

    public MovieReviewCategory_Feature(
        MovieReviewsConfig config,
        IRandomSource random,
        MovieGenreThemeCombinationService genreThemeCombinationService,
        MovieGenreAudienceCompatibilityService genreAudienceCompatibilityService,
        MovieGenreIdealTimeDistributionService idealTimeDistributionService,
        MovieScenarioCardGenreCompatibilityService cardGenreCompatibilityService,
        MovieScenarioCardStageCompatibilityService cardStageCompatibilityService,
        MovieGenreActorSkillCompatibilityService actorSkillCompatibilityService,
        MovieQualityCharacteristicService qualityCharacteristicService,
        MovieRecordCoefficientService recordCoefficientService,
        MovieService movieService)
        : base(config, random)
    {
        _genreThemeCombinationService = genreThemeCombinationService;
        _genreAudienceCompatibilityService = genreAudienceCompatibilityService;
        _idealTimeDistributionService = idealTimeDistributionService;
        _cardGenreCompatibilityService = cardGenreCompatibilityService;
        _cardStageCompatibilityService = cardStageCompatibilityService;
        _actorSkillCompatibilityService = actorSkillCompatibilityService;
        _qualityCharacteristicService = qualityCharacteristicService;
        _recordCoefficientService = recordCoefficientService;
        _movieService = movieService;
    }

    public override MovieReviewModel? GetReview(MovieModel model, IReadOnlyList<MovieReviewModel>? movieReviews, int reviewRate)
    {
        if (model.Genre is not { } genre)
            return null;
        var good = reviewRate > 6 || (reviewRate > 4 && Random.Range(0, 2) == 1);
        var candidates = good ? GetGoodCandidates(model, genre) : GetBadCandidates(model, genre);
        var made = movieReviews?.Select(r => r.ReviewCategoryId).ToHashSet() ?? [];
        var order = candidates
            .Where(c => !made.Contains(c.CategoryId))
            .Select(c => (Key: Random.Range(0, int.MaxValue), Candidate: c))
            .ToList()
            .OrderBy(c => c.Key)
            .Select(c => c.Candidate);
        foreach (var candidate in order)
        {
            if (CreateReview(candidate.CategoryId, movieReviews, reviewRate, candidate.Arguments) is { } review)
                return review;
        }

        return null;
    }

    /// <summary>The weaknesses that apply to the movie, in the order of the tests.</summary>
    public List<FeatureReviewCandidate> GetBadCandidates(MovieModel model, MovieGenre genre)
    {
        var candidates = new List<FeatureReviewCandidate>();
        if (_genreThemeCombinationService.GetCompatibility(genre, model.ThemeId) < 0)
            candidates.Add(new FeatureReviewCandidate(GenreThemeBad, GenreAndTheme(genre, model.ThemeId)));
        if (model.Audience == MovieAudience.Child && _genreAudienceCompatibilityService.GetCompatibility(genre, MovieAudience.Child) < 0)
            candidates.Add(new FeatureReviewCandidate(GenreAudienceChildBad, Genre(genre)));
        if (model.Audience == MovieAudience.Adult && _genreAudienceCompatibilityService.GetCompatibility(genre, MovieAudience.Adult) < 0)
            candidates.Add(new FeatureReviewCandidate(GenreAudienceAdultBad, Genre(genre)));
        if (GetUnderFocusedStage(model, genre) is { } under)
            candidates.Add(new FeatureReviewCandidate(FocusUnderBad, Focus(under.Stage)));
        if (GetScreenplaySum(model) < ScreenplayBadThreshold)
            candidates.Add(new FeatureReviewCandidate(ScreenplayBad, null));
        if (model.ReleaseDate is not { } release)
            return candidates;
        if (release.Year >= ActorSkillBadMinYear && _actorSkillCompatibilityService.GetAverageGenreSkill(model) <= ActorSkillBadThreshold)
            candidates.Add(new FeatureReviewCandidate(ActorGenreSkillBad, null));
        if (_qualityCharacteristicService.GetQuality(model).Coefficient < QualityBadCoefficientThreshold ||
            GetRecordCoefficient(model) < RecordBadCoefficientThreshold)
            candidates.Add(new FeatureReviewCandidate(QualityBad, null));
        return candidates;
    }

    /// <summary>The strengths of the movie, in the order of the tests.</summary>
    public List<FeatureReviewCandidate> GetGoodCandidates(MovieModel model, MovieGenre genre)
    {
        var candidates = new List<FeatureReviewCandidate>();
        var themeFit = _genreThemeCombinationService.GetCompatibility(genre, model.ThemeId);
        if (themeFit == 1)
            candidates.Add(new FeatureReviewCandidate(GenreThemeGood, GenreAndTheme(genre, model.ThemeId)));
        else if (themeFit >= 2)
            candidates.Add(new FeatureReviewCandidate(GenreThemeExcellent, GenreAndTheme(genre, model.ThemeId)));
        if (GetOverFocusedStage(model, genre) is { } over)
            candidates.Add(new FeatureReviewCandidate(FocusGood, Focus(over.Stage)));
        if (GetScreenplaySum(model) >= ScreenplayGoodThreshold)
            candidates.Add(new FeatureReviewCandidate(ScreenplayGood, null));
        if (_actorSkillCompatibilityService.GetAverageGenreSkill(model) > ActorSkillGoodThreshold)
            candidates.Add(new FeatureReviewCandidate(ActorGenreSkillGood, null));
        return candidates;
    }

    /// <summary>One delta per track of each production pass, the first pass's first: its share of the pass and the genre's ideal one.</summary>
    public List<FocusDeltaCandidate> GetFocusDeltas(MovieModel model, MovieGenre genre)
    {
        var deltas = new List<FocusDeltaCandidate>();
        foreach (var process in new[] { model.Production1StageFocus, model.Production2StageFocus })
        {
            var actual = _idealTimeDistributionService.GetActualDistribution(process);
            if (actual.Count == 0)
                continue;
            var ideal = _idealTimeDistributionService.GetNormalizedIdealDistribution(genre, actual.Keys);
            foreach (var (stage, share) in actual)
                deltas.Add(new FocusDeltaCandidate(stage, share, ideal.GetValueOrDefault(stage)));
        }

        return deltas;
    }

    /// <summary>The track furthest below its ideal share, by at least <see cref="FocusUnderThreshold"/>; the earliest on a tie.</summary>
    public FocusDeltaCandidate? GetUnderFocusedStage(MovieModel model, MovieGenre genre)
    {
        FocusDeltaCandidate? best = null;
        foreach (var delta in GetFocusDeltas(model, genre))
        {
            var under = delta.IdealWeight - delta.ActualWeight;
            if (under >= FocusUnderThreshold && (best is not { } b || under > b.IdealWeight - b.ActualWeight))
                best = delta;
        }

        return best;
    }

    /// <summary>
    /// The track given the most time beyond its ideal share among those with more than
    /// <see cref="FocusGoodMinActualWeight"/> of their pass; the earliest on a tie.
    /// </summary>
    public FocusDeltaCandidate? GetOverFocusedStage(MovieModel model, MovieGenre genre)
    {
        FocusDeltaCandidate? best = null;
        foreach (var delta in GetFocusDeltas(model, genre))
        {
            if (!(delta.ActualWeight > FocusGoodMinActualWeight && delta.ActualWeight >= delta.IdealWeight))
                continue;
            if (best is not { } b || delta.ActualWeight - delta.IdealWeight > b.ActualWeight - b.IdealWeight)
                best = delta;
        }

        return best;
    }

    /// <summary>Each placed card's fit with the genre plus its fit with its part of the screenplay, summed; 0 without cards or a genre.</summary>
    public int GetScreenplaySum(MovieModel model)
    {
        if (model.Genre is not { } genre || model.ScenarioStageCards is not { } cards)
            return 0;
        var sum = 0;
        foreach (var card in cards)
        {
            if (card is null)
                continue;
            sum += _cardGenreCompatibilityService.GetCompatibility(genre, card.CardId);
            sum += _cardStageCompatibilityService.GetCompatibility(card.CardId, card.Stage);
        }

        return sum;
    }

    /// <summary>The record factor of the movie against the rest of the history.</summary>
    private float GetRecordCoefficient(MovieModel model)
    {
        var id = model.Id?.Value;
        var others = _movieService.CurrentMoviesHistory.CurrentValue?.Movies?.Where(m => m is not null && m.Id?.Value != id) ?? [];
        return _recordCoefficientService.GetMovieRatingCoefficient(model, others);
    }

    private static Dictionary<string, LocalizedString> Genre(MovieGenre genre) =>
        new() { [MovieReviewArguments.Genre] = MovieGenreLocalizationHelper.GetName(genre) };

    private static Dictionary<string, LocalizedString> GenreAndTheme(MovieGenre genre, string? themeId) => new()
    {
        [MovieReviewArguments.Genre] = MovieGenreLocalizationHelper.GetName(genre),
        [MovieReviewArguments.Theme] = MovieThemeLocalizationHelper.GetName(themeId ?? string.Empty),
    };

    private static Dictionary<string, LocalizedString> Focus(MovieProductionStage stage) =>
        new() { [MovieReviewArguments.Focus] = MovieProductionStageLocalizationHelper.GetName(stage) };

    /// <summary>A remark that applies to the movie: its category and the arguments of its texts.</summary>
    public sealed record FeatureReviewCandidate(string CategoryId, IReadOnlyDictionary<string, LocalizedString>? Arguments);

    /// <summary>A track of a production pass: its share of the pass and the genre's ideal share of it.</summary>
    public readonly record struct FocusDeltaCandidate(MovieProductionStage Stage, float ActualWeight, float IdealWeight);
}
