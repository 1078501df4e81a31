using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Movie.Rating;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieRating;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.Reviews;

/// <summary>
/// Four critics review every released movie as it enters the history. Each review pairs one critic's rate with a text
/// of a category that fits: a sequel remark in one random slot when the movie continues a released one, a repeated
/// genre-and-theme remark in another when it repeats the movie before it, and in the other slots a plain verdict, a
/// genre verdict (at most one) or a remark on the production (at most two), drawn at random. The notice that the
/// reviews are in opens the reviews screen. Reviews are shown once and never saved.
/// </summary>
public sealed class MovieReviewsService : IInitializable, IDisposable, IGameService
{
    public const int ReviewsCount = 4;
    public const int MaxGenreReviews = 1;
    public const int MaxFeatureReviews = 2;

    private const string FeaturePrefix = "feature_";

    private readonly MovieReviewCategory_Standard _standard;
    private readonly MovieReviewCategory_Genre _genre;
    private readonly MovieReviewCategory_Feature _feature;
    private readonly MovieReviewCategory_Sequel _sequel;
    private readonly MovieReviewCategory_RepeatedCombination _repeatedCombination;
    private readonly MovieRepeatedCombinationService _repeatedCombinationService;
    private readonly SignalBus _signalBus;
    private readonly MovieService _movieService;
    private readonly IRandomSource _random;
    private readonly Action<MovieAddedSignal> _onMovieAdded;
    private bool _enabled;

    public MovieReviewsService(
        MovieReviewCategory_Standard standard,
        MovieReviewCategory_Genre genre,
        MovieReviewCategory_Feature feature,
        MovieReviewCategory_Sequel sequel,
        MovieReviewCategory_RepeatedCombination repeatedCombination,
        MovieRepeatedCombinationService repeatedCombinationService,
        SignalBus signalBus,
        MovieService movieService,
        IRandomSource random)
    {
        _standard = standard;
        _genre = genre;
        _feature = feature;
        _sequel = sequel;
        _repeatedCombination = repeatedCombination;
        _repeatedCombinationService = repeatedCombinationService;
        _signalBus = signalBus;
        _movieService = movieService;
        _random = random;
        _onMovieAdded = OnMovieAdded;
    }

    /// <summary>
    /// The first four critics' rates truncated to whole stars; missing ones are the movie's rate rounded half to even
    /// (0 for no movie).
    /// </summary>
    public static int[] GetReviewRates(MovieModel? movie)
    {
        var rates = new int[ReviewsCount];
        var critics = movie?.CriticsRate ?? [];
        var padding = movie is null ? 0 : (int)MathF.Round(movie.Rate, MidpointRounding.ToEven);
        for (var i = 0; i < ReviewsCount; i++)
            rates[i] = i < critics.Count ? (int)MathF.Truncate(critics[i]) : padding;
        return rates;
    }

    public void Initialize()
    {
    }

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
            _signalBus.Subscribe(_onMovieAdded);
        else
            _signalBus.TryUnsubscribe(_onMovieAdded);
    }

    /// <summary>Draws the movie's reviews and shows the notice in place of the top screen; its button opens the reviews.</summary>
    public void OnMovieAdded(MovieAddedSignal signal)
    {
        if (_movieService.GetMovie(signal.MovieId) is not { } movie)
            return;
        var reviews = CreateReviews(movie);
        var screenParams = new MovieReviewsParams(signal.MovieId, movie.Name ?? string.Empty, reviews);
        var notice = new MovieReviewsScreenHelper.MovieReviewsScreenParams(() =>
            _signalBus.Fire(new OpenScreenSignal(ScreenIds.FilmReviews, screenParams, OpenScreenSignal.OpenType.Replace, null)));
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.Toast, notice, OpenScreenSignal.OpenType.Replace, null));
    }

    /// <summary>Up to four reviews, one a critic's rate; a slot whose texts have all run out gets none.</summary>
    public List<MovieReviewModel> CreateReviews(MovieModel movie)
    {
        ArgumentNullException.ThrowIfNull(movie);
        var rates = GetReviewRates(movie);
        var reviews = new List<MovieReviewModel>(ReviewsCount);
        int? sequelSlot = _sequel.GetReview(movie, [], 0) is not null ? _random.Range(0, ReviewsCount) : null;
        int? repeatedSlot = null;
        if (_repeatedCombinationService.IsRepeatedCombination(movie))
        {
            if (sequelSlot is { } taken)
            {
                var draw = _random.Range(0, ReviewsCount - 1);
                repeatedSlot = draw >= taken ? draw + 1 : draw;
            }
            else
            {
                repeatedSlot = _random.Range(0, ReviewsCount);
            }
        }

        for (var slot = 0; slot < ReviewsCount; slot++)
        {
            var rate = rates[slot];
            var review = slot == sequelSlot ? _sequel.GetReview(movie, reviews, rate)
                : slot == repeatedSlot ? _repeatedCombination.GetReview(movie, reviews, rate)
                : GetRandomTypedReview(movie, reviews, rate);
            review ??= _standard.GetReview(movie, reviews, rate);
            if (review is not null)
                reviews.Add(review);
        }

        return reviews;
    }

    public void Dispose() => SetEnabled(false);

    /// <summary>
    /// A plain, genre or production review, a third of the time each; a kind that has had its share, or yields
    /// nothing, leaves the slot to the plain one.
    /// </summary>
    private MovieReviewModel? GetRandomTypedReview(MovieModel movie, List<MovieReviewModel> reviews, int rate) => _random.Range(0, 3) switch
    {
        1 when reviews.Count(r => IsOf(r, MovieReviewCategory_Genre.CategoryPrefix)) < MaxGenreReviews => _genre.GetReview(movie, reviews, rate),
        2 when reviews.Count(r => IsOf(r, FeaturePrefix)) < MaxFeatureReviews => _feature.GetReview(movie, reviews, rate),
        _ => _standard.GetReview(movie, reviews, rate),
    };

    private static bool IsOf(MovieReviewModel review, string prefix) => review.ReviewCategoryId.StartsWith(prefix, StringComparison.Ordinal);
}
