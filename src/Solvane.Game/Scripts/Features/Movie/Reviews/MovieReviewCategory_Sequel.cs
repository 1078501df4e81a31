using Solvane.Engine.Runtime;
using Solvane.Features.Movie.Sequel;

namespace Solvane.Features.Movie.Reviews;

/// <summary>
/// A remark on a sequel whose original is in the history: that it came too soon after its original, or too soon
/// after another sequel of it (in random order when both hold), else a verdict by the rate's band.
/// </summary>
public sealed class MovieReviewCategory_Sequel : MovieReviewCategory
{
    public const int BadReviewRateThreshold = 5;
    public const int GoodReviewRateThreshold = 7;
    public const int ExcellentReviewRateThreshold = 9;
    public const string TooSoonReviews = "sequel_too_soon";
    public const string RecentSequelReviews = "sequel_recent_sequel";
    public const string BadReviews = "sequel_bad";
    public const string NeutralReviews = "sequel_neutral";
    public const string GoodReviews = "sequel_good";
    public const string ExcellentReviews = "sequel_excellent";

    private readonly MovieSequelService _sequelService;

    public MovieReviewCategory_Sequel(MovieReviewsConfig config, IRandomSource random, MovieSequelService sequelService)
        : base(config, random)
    {
        _sequelService = sequelService;
    }

    public static string GetBandCategoryId(int rate) => rate switch
    {
        < BadReviewRateThreshold => BadReviews,
        < GoodReviewRateThreshold => NeutralReviews,
        < ExcellentReviewRateThreshold => GoodReviews,
        _ => ExcellentReviews,
    };

    public override MovieReviewModel? GetReview(MovieModel model, IReadOnlyList<MovieReviewModel>? movieReviews, int reviewRate)
    {
        if (!_sequelService.TryGetOriginalMovie(model, out _))
            return null;
        var timing = new List<(int Key, string Category)>();
        if (_sequelService.IsReleasedTooSoon(model))
            timing.Add((Random.Range(0, int.MaxValue), TooSoonReviews));
        if (_sequelService.HasRecentSequel(model))
            timing.Add((Random.Range(0, int.MaxValue), RecentSequelReviews));
        foreach (var category in timing.OrderBy(c => c.Key).Select(c => c.Category).Append(GetBandCategoryId(reviewRate)))
        {
            if (CreateReview(category, movieReviews, reviewRate) is { } review)
                return review;
        }

        return null;
    }
}
