/*
 * Follows a movie through cinemas, channel choice and withdrawal, and sends one analytics event
 * per stage. The public Track methods hand over to private Report methods through Guard, while
 * Initialize connects the two signal handlers and Dispose disconnects them. Two pieces of state
 * link the calls: the toggle counter, cleared when the results screen opens and after a
 * confirmation, and the channel cost, stored at confirmation and consumed at withdrawal. Missing
 * services and empty lists turn into default figures, but a release or withdrawal whose movie
 * cannot be identified is not reported.
 */
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Sequel;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Reports what happens to a movie after it leaves creation: its rating, its cinema release started and completed,
/// the after-release channels chosen, its withdrawal from the market, a sequel started from it and each yearly awards
/// ceremony. It hears the rating signal; the release, distribution and awards services and two screens call it;
/// everything it sends is read from the game services at that moment, found at first use (those services hold this
/// tracker). The fees of a movie's channels wait in the device statistics from the choice to the withdrawal.
/// </summary>
public sealed partial class MovieReleaseAnalytics : IInitializable, IDisposable
{
    /// <summary>
    /// Combined with the movie id by MovieKey, both when the cost is written and when it is read
    /// back. Changing the text would orphan costs already stored, and those movies would report a
    /// distribution cost of 0.
    /// </summary>
    public const string DistributionCostKey = "dist_cost";
    /// <summary>
    /// Sent when the withdrawn movie has at least one distribution method; otherwise
    /// ReasonNoDistribution is sent.
    /// </summary>
    public const string ReasonDistributionEnded = "distribution_ended";
    public const string ReasonNoDistribution = "no_distribution";

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly AnalyticsMilestones _milestones;
    private readonly ScreenViewTracker _screenViewTracker;
    private readonly SignalBus _signalBus;
    private readonly AnalyticsServiceLookup _services;
    private readonly EngineEnvironment _environment;
    private readonly IEngineLog _log;
    /// <summary>
    /// The handlers are kept in fields so that Dispose passes the same delegate instances that
    /// Initialize subscribed; a lambda written again there would be a different object.
    /// </summary>
    private readonly Action<MovieDistributionScreenOpenedSignal> _onDistributionScreenOpened;
    private readonly Action<MovieRatingAssignedSignal> _onRatingAssigned;
    /// <summary>
    /// Counts switches, not chosen channels: turning one channel on, off and on again adds 3 while
    /// types_count ends at 1.
    /// </summary>
    private int _distributionToggles;
    /// <summary>
    /// True from Initialize to Dispose; it stays false in batch mode, where nothing was subscribed.
    /// </summary>
    private bool _subscribed;

    /// <summary>
    /// Stores the dependencies and builds the handlers; no signal arrives until Initialize
    /// subscribes them.
    /// </summary>
    public MovieReleaseAnalytics(
        IAnalytics analytics,
        AnalyticsDeviceStats deviceStats,
        AnalyticsMilestones milestones,
        ScreenViewTracker screenViewTracker,
        SignalBus signalBus,
        AnalyticsServiceLookup services,
        EngineEnvironment environment,
        IEngineLog log)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
        _milestones = milestones;
        _screenViewTracker = screenViewTracker;
        _signalBus = signalBus;
        _services = services;
        _environment = environment;
        _log = log;
        _onDistributionScreenOpened = _ => OnDistributionScreenOpened();
        // The rating handler goes through Guard like the public Track methods, because it reads
        // services and builds an event.
        _onRatingAssigned = signal => Guard("Rating", () => ReportRatingAssigned(signal));
    }

    /// <summary>The channel toggles counted since the results screen last opened.</summary>
    public int DistributionToggles => _distributionToggles;

    /// <summary>Roi of a profit: 0 without a cost, else profit over cost to 2 decimals.</summary>
    public static float Roi(long profit, long cost) =>
        cost <= 0 ? 0f : (float)Math.Round((double)profit / cost, 2, MidpointRounding.ToEven);

    /// <summary>A movie's rating as analytics reports it: rounded half to even.</summary>
    public static int Rating(MovieModel movie) => (int)MathF.Round(movie.Rate, MidpointRounding.ToEven);

    /// <summary>
    /// Batch mode leaves out just the signal subscriptions; the Track methods do not check for it
    /// and still report when called.
    /// </summary>
    public void Initialize()
    {
        if (_environment.IsBatchMode)
            return;
        _signalBus.Subscribe(_onRatingAssigned);
        _signalBus.Subscribe(_onDistributionScreenOpened);
        _subscribed = true;
    }

    /// <summary>
    /// The flag makes a second call, or a call without a preceding subscription, do nothing.
    /// </summary>
    public void Dispose()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        _signalBus.TryUnsubscribe(_onRatingAssigned);
        _signalBus.TryUnsubscribe(_onDistributionScreenOpened);
    }

    /// <summary>The player switched a channel on or off on the results screen.</summary>
    public void RegisterDistributionToggle() => _distributionToggles++;

    // Each report runs guarded: the release, the channels and the sequel go on whatever the report does.

    /// <summary>A movie went into cinemas with its forecast weeks.</summary>
    public void TrackReleaseStarted(MovieModel? movie, IReadOnlyList<MovieDistributionReleasePayoutModel>? payouts) =>
        Guard("Release start", () => ReportReleaseStarted(movie, payouts));

    /// <summary>A movie's last cinema week was paid.</summary>
    public void TrackReleaseCompleted(MovieDistributionMovieModel? distribution) => Guard("Release end", () => ReportReleaseCompleted(distribution));

    /// <summary>The player confirmed the channels of a movie (none at all included).</summary>
    public void TrackDistributionConfirmed(Guid movieId, MovieDistributionMovieModel? distribution, IReadOnlyList<MovieDistributionType>? types, int totalCost) =>
        Guard("Channels", () => ReportDistributionConfirmed(movieId, distribution, types, totalCost));

    /// <summary>A movie left the market.</summary>
    public void TrackWithdrawn(MovieDistributionMovieModel? distribution) => Guard("Withdrawal", () => ReportWithdrawn(distribution));

    /// <summary>The sequel screen applied for the original, after it closed and before the sequel's concept opens.</summary>
    public void TrackSequelStarted(Guid originalMovieId) => Guard("Sequel", () => ReportSequelStarted(originalMovieId));

    /// <summary>
    /// Uses the forecast weeks handed in by the caller, so sales and revenue here are planned
    /// figures; ReportReleaseCompleted later sends those of the completed payouts.
    /// </summary>
    private void ReportReleaseStarted(MovieModel? movie, IReadOnlyList<MovieDistributionReleasePayoutModel>? payouts)
    {
        if (movie?.Id is not { } id)
            return;
        // A missing forecast is treated as an empty one: the planned sums, the first week's sales
        // and release_weeks become 0.
        payouts ??= [];
        var avg = movie.GetAvgCriticsRate();
        var config = Find<MovieDistributionReleaseConfig>();
        // Interest is the scale multiplier times the squared critics average times one plus hype
        // over its divisor. For instance, multiplier 2, average 5 and hype equal to the divisor
        // give 2 * 25 * 2 = 100. Squaring makes a doubled average count four times, and zero hype
        // leaves the factor at 1.
        var interest = config is null
            ? 0f
            : config.GetScaleInterestMultiplier(movie.Scale) * (avg * avg) * ((movie.Hype / config.HypeDivisor) + 1f);
        // Weekly amounts are widened to long before they are summed, so a long run cannot overflow
        // an int total; a null week adds 0. Without the sequel service sequel_coef is 1, which
        // means no change.
        _analytics.Track(AnalyticsEvents.MovieReleaseStarted,
        [
            ("movie_id", AnalyticsFormat.Id(id)),
            ("rating", Rating(movie)),
            ("critics_avg", AnalyticsFormat.Round(avg, 2)),
            ("hype", movie.Hype),
            ("fans_before", Fans),
            ("is_sequel", IsSequel(id.Value)),
            ("sequel_coef", AnalyticsFormat.Round(Find<MovieSequelService>()?.GetStartingShowsBonusCoefficient(movie, CurrentDate) ?? 1f, 2)),
            ("interest", AnalyticsFormat.Round(interest, 1)),
            ("week1_sales", payouts.Count > 0 ? payouts[0]?.TotalSales ?? 0 : 0),
            ("planned_sales", payouts.Sum(p => (long)(p?.TotalSales ?? 0))),
            ("planned_revenue", payouts.Sum(p => (long)(p?.TotalRevenue ?? 0))),
            ("ticket_price", config?.GetScaleTicketPrice(movie.Scale) ?? 0),
            ("release_weeks", payouts.Count),
            ("total_cost", movie.Costs),
        ]);
    }

    /// <summary>
    /// Profit here is cinema revenue minus the movie's costs, while ReportWithdrawn works from the
    /// movie's whole revenue, so the two events can differ for the same movie.
    /// </summary>
    private void ReportReleaseCompleted(MovieDistributionMovieModel? distribution)
    {
        // GetMovie finds nothing for a null distribution, so past this check the distribution is
        // known to be there.
        if (GetMovie(distribution) is not { } movie)
            return;
        var payouts = distribution!.ReleaseCompletedPayouts ?? [];
        var sales = payouts.Sum(p => (long)(p?.TotalSales ?? 0));
        var revenue = payouts.Sum(p => (long)(p?.TotalRevenue ?? 0));
        var fans = payouts.Sum(p => (long)(p?.TotalFans ?? 0));
        long cost = movie.Costs;
        // Revenue 1500 against cost 1000 gives profit 500, roi 0.5 and is_profitable true;
        // breaking even gives 0 and false. The fan sum is clamped before the cast to int, which
        // could otherwise wrap to a wrong number.
        _analytics.Track(AnalyticsEvents.MovieReleaseCompleted,
        [
            ("movie_id", AnalyticsFormat.Id(movie.Id)),
            ("movie_index", MovieIndex(movie.Id!.Value)),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("genre", AnalyticsFormat.Genre(movie.Genre)),
            ("rating", Rating(movie)),
            ("total_sales", sales),
            ("total_revenue", revenue),
            ("fans_gained", (int)Math.Clamp(fans, int.MinValue, int.MaxValue)),
            ("fans_after", Fans),
            ("total_cost", cost),
            ("profit", revenue - cost),
            ("roi", Roi(revenue - cost, cost)),
            ("is_profitable", revenue - cost > 0),
            ("money_after", Money),
            ("weeks_in_release", payouts.Count),
        ]);
        // Reached after the event, and not at all when the movie could not be found.
        _milestones.TryReach(AnalyticsMilestones.FirstReleaseCompleted);
    }

    /// <summary>
    /// The channel names and their count come from the types passed in, but expected sales and
    /// revenue come from the distribution's methods; without a distribution these are 0.
    /// </summary>
    private void ReportDistributionConfirmed(Guid movieId, MovieDistributionMovieModel? distribution, IReadOnlyList<MovieDistributionType>? types, int totalCost)
    {
        // Null counts as no channel chosen, so the event is still sent with skipped set to true.
        types ??= [];
        var methods = distribution?.DistributionMethods ?? [];
        _analytics.Track(AnalyticsEvents.DistributionConfirmed,
        [
            ("movie_id", AnalyticsFormat.Id(movieId)),
            ("types", AnalyticsFormat.Csv(types.Select(AnalyticsFormat.DistributionType))),
            ("types_count", types.Count),
            ("skipped", types.Count == 0),
            ("total_cost", totalCost),
            ("expected_sales", methods.Sum(m => (long)(m?.TotalSales ?? 0))),
            ("expected_revenue", methods.Sum(m => (long)(m?.TotalRevenue ?? 0))),
            ("payout_months", Find<MovieDistributionReleaseConfig>()?.DistributionPayoutMonths ?? 0),
            ("toggle_count", _distributionToggles),
            ("sec_on_screen", _screenViewTracker.GetSecondsOnScreen(ScreenIds.FilmDistribution_ReleaseEnded)),
            ("money_after", Money),
        ]);
        // Cleared after the event has read it and before the early return, so that a skipped
        // choice starts the next count from 0 as well.
        _distributionToggles = 0;
        // Skipping the channels stores no cost and reaches no milestone; the withdrawal later
        // finds no key and reports a cost of 0.
        if (types.Count == 0)
            return;
        // Keyed by movie, so costs of several movies can wait side by side until their
        // withdrawals.
        _deviceStats.SetInt(AnalyticsDeviceStats.MovieKey(DistributionCostKey, movieId), totalCost);
        _milestones.TryReach(AnalyticsMilestones.FirstDistribution);
    }

    private void ReportWithdrawn(MovieDistributionMovieModel? distribution)
    {
        // Checked before the stored cost is touched: when the movie is not found, no event is sent
        // and no key is deleted.
        if (GetMovie(distribution) is not { } movie)
            return;
        var movieId = movie.Id!.Value;
        var costKey = AnalyticsDeviceStats.MovieKey(DistributionCostKey, movieId);
        // The cost must be read before its key is deleted. Deleting it keeps entries of withdrawn
        // movies from piling up in the device statistics.
        var distributionCost = _deviceStats.HasKey(costKey) ? _deviceStats.GetInt(costKey) : 0;
        _deviceStats.DeleteKey(costKey);
        var methods = distribution!.DistributionMethods ?? [];
        var releaseRevenue = (distribution.ReleaseCompletedPayouts ?? []).Sum(p => (long)(p?.TotalRevenue ?? 0));
        // A release in total week 100 withdrawn in week 112 gives 12; -1 means the movie has no
        // release date.
        var weeks = movie.ReleaseDate is { } release ? CurrentWeek - release.TotalWeek : -1;
        // Widened first so that the subtraction runs in long. The channel cost is sent as its own
        // figure and is not subtracted here.
        long profit = (long)movie.Revenue - movie.Costs;
        _analytics.Track(AnalyticsEvents.MovieWithdrawn,
        [
            ("movie_id", AnalyticsFormat.Id(movieId)),
            ("movie_index", MovieIndex(movieId)),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("genre", AnalyticsFormat.Genre(movie.Genre)),
            ("rating", Rating(movie)),
            ("reason", methods.Count > 0 ? ReasonDistributionEnded : ReasonNoDistribution),
            ("release_revenue", releaseRevenue),
            ("distribution_types", methods.Count),
            ("distribution_cost", distributionCost),
            ("distribution_revenue", distribution.DistributionRevenueReceived),
            ("total_revenue", (long)movie.Revenue),
            ("total_cost", (long)movie.Costs),
            ("profit", profit),
            ("roi", Roi(profit, movie.Costs)),
            ("weeks_in_market", weeks),
            ("fans_total", movie.TotalFans),
        ]);
    }

    /// <summary>
    /// Each opening of the results screen starts a new count, so toggles from a visit without
    /// confirmation are not added to the next one.
    /// </summary>
    private void OnDistributionScreenOpened() => _distributionToggles = 0;

    private bool IsSequel(Guid movieId) => Find<MovieSequelService>()?.IsSequel(movieId) ?? false;

    /// <summary>
    /// Gives null for a missing distribution, movie id, service or movie; both callers then stop.
    /// </summary>
    private MovieModel? GetMovie(MovieDistributionMovieModel? distribution) =>
        distribution?.MovieId is { } id ? Find<MovieService>()?.GetMovie(id.Value) : null;

    /// <summary>The movie's place in the history, from 1; 0 when it is not there.</summary>
    private int MovieIndex(Guid movieId) =>
        (Find<MovieService>()?.CurrentMoviesHistory.CurrentValue?.Movies?.FindIndex(m => m?.Id is { } id && id.Value == movieId) ?? -1) + 1;

    /// <summary>
    /// 0 also stands for a missing service or value, so it does not prove that the player has no
    /// fans.
    /// </summary>
    private int Fans => Find<FollowersService>()?.CurrentFollowers.CurrentValue?.Value ?? 0;

    private long Money => Find<MoneyService>()?.CurrentMoney.CurrentValue?.Value ?? 0;

    /// <summary>
    /// Null without the date service or a date; CurrentWeek then reads 0, and the sequel report
    /// sends -1 for the years.
    /// </summary>
    private GameDateModel? CurrentDate => Find<GameDateService>()?.CurrentDate.CurrentValue;

    private int CurrentWeek => CurrentDate?.TotalWeek ?? 0;

    /// <summary>
    /// The step text is passed on with the log to name the report concerned.
    /// </summary>
    private void Guard(string step, Action report) => AnalyticsStep.Guard(_log, step, report);

    private T? Find<T>()
        where T : class => _services.Find<T>();
}
