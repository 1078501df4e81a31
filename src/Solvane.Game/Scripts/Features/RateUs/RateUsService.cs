/*
 * Counts releases as their results screens close and, when the stored record and the movie's
 * critics allow it, opens a toast asking for a rating. Initialize subscribes to the signal that
 * drives this and Dispose removes the subscription. The handler counts the release, asks
 * ShouldShow, records the showing, reports it and opens the toast, whose two commands lead to Rate
 * or to a tracked refusal. The counters live in the storage handler, so the order of its reads and
 * writes decides what the checks and analytics see.
 */
using System.Globalization;
using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Features.RateUs;

/// <summary>
/// Asks for a rating of the game after a well-reviewed release: at most three times per device, with growing gaps,
/// and never again once accepted. It listens for the whole life of the application, whatever company is loaded.
/// </summary>
public sealed class RateUsService : IInitializable, IDisposable
{
    public const string LocalizationTable = "shared_screens";
    public const float MinAvgCriticsRate = 7.5f;
    public const string StoreName = "google_play";
    public const string ScreenId = Screens.TextApplyDialogueToast;

    /// <summary>The releases needed before the first, second and third showing; its length is the most showings.</summary>
    public static readonly IReadOnlyList<int> MinMoviesBeforeShow = [3, 10, 20];

    private readonly RateUsStorageHandler _storage;
    private readonly MovieService _movieService;
    private readonly SignalBus _signalBus;
    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly ScreenViewTracker _screenViewTracker;
    private readonly ILinkOpener _links;
    private readonly string _storeLink;

    public RateUsService(
        RateUsStorageHandler storage,
        MovieService movieService,
        SignalBus signalBus,
        IAnalytics analytics,
        AnalyticsDeviceStats deviceStats,
        ScreenViewTracker screenViewTracker,
        ILinkOpener links,
        RateUsConfig config)
    {
        _storage = storage;
        _movieService = movieService;
        _signalBus = signalBus;
        _analytics = analytics;
        _deviceStats = deviceStats;
        _screenViewTracker = screenViewTracker;
        _links = links;
        // Resolved once here; a platform without a link gives an empty string, which Rate checks
        // before opening anything.
        _storeLink = config.GetStoreLink(RateUsConfig.DesktopPlatform);
    }

    public void Initialize() => _signalBus.Subscribe<MovieDistributionReleaseResultsClosedSignal>(OnReleaseResultsClosed);

    public void Dispose() => _signalBus.TryUnsubscribe<MovieDistributionReleaseResultsClosedSignal>(OnReleaseResultsClosed);

    /// <summary>
    /// The average stays 0 when the record or missing reviews refuse the prompt, but a movie rated
    /// too low still hands its real average back.
    /// </summary>
    public bool ShouldShow(Guid movieId, out float average)
    {
        average = 0f;
        // The count check also protects the index at the end: after three showings, index 3 would
        // lie outside the list.
        if (_storage.IsRated || _storage.ShownCount >= MinMoviesBeforeShow.Count)
            return false;
        if (_movieService.GetMovie(movieId) is not { } movie || movie.CriticsRate is not { Count: > 0 })
            return false;
        average = movie.GetAvgCriticsRate();
        if (average < MinAvgCriticsRate)
            return false;
        // The first showing goes by the loaded company's movie history, later ones by the device's
        // own counter since the last showing. If the first prompt comes at device release 5, the
        // second needs 10 more (15 at the earliest) and the third 20 after that (35 at the
        // earliest).
        var releases = _storage.ShownCount == 0
            ? _movieService.CurrentMoviesHistory.CurrentValue?.Movies?.Count ?? 0
            : _storage.ReleasesSinceLastShow;
        return releases >= MinMoviesBeforeShow[_storage.ShownCount];
    }

    private void OnReleaseResultsClosed(MovieDistributionReleaseResultsClosedSignal signal)
    {
        // Counted before the check and whether or not a prompt follows, so the gap includes the
        // release just closed.
        _storage.RegisterCompletedRelease();
        if (!ShouldShow(signal.MovieId, out var average))
            return;
        // Must be read before RegisterShown, which brings this gap back to 0.
        var sinceLastShow = _storage.ReleasesSinceLastShow;
        // Recorded before the toast opens, so a declined prompt uses up a showing too. TrackShown
        // then reads the raised count: the first prompt reports show_index 1 and the state
        // "shown_1".
        _storage.RegisterShown();
        TrackShown(average, sinceLastShow);
        OpenToast();
    }

    private void TrackShown(float average, int releasesSinceLastShow)
    {
        _analytics.Track(AnalyticsEvents.RateUsShown,
        [
            ("show_index", _storage.ShownCount),
            ("critics_avg", AnalyticsFormat.Round(average, 2)),
            ("releases_completed_total", _storage.ReleasesCompleted),
            ("releases_since_last_show", releasesSinceLastShow),
            ("days_since_first_open", _deviceStats.DaysSinceFirstOpen),
            ("playtime_total_sec", _deviceStats.PlaytimeTotalSec),
        ]);
        SetRateUsState(string.Format(CultureInfo.InvariantCulture, "shown_{0}", _storage.ShownCount));
    }

    /// <summary>
    /// Sets the state in the device stats and the analytics user property together, so the two stay
    /// in step.
    /// </summary>
    private void SetRateUsState(string state)
    {
        _deviceStats.RateUsState = state;
        _analytics.SetUserProperty(AnalyticsUserProperties.RateUsState, state);
    }

    private void OpenToast()
    {
        var accept = new ReactiveCommand<Unit>();
        accept.Subscribe(_ => Rate());
        var decline = new ReactiveCommand<Unit>();
        decline.Subscribe(_ => TrackAction("not_now"));
        var parameters = new ToastParams(
            new ToastHeaderParams(Text("rate_us_header")),
            new ToastBodyParams(Text("rate_us_body")),
            new ToastApplyDialogueParams(accept, decline, Text("rate_us_apply"), Text("rate_us_decline")));
        _signalBus.Fire(new OpenScreenSignal(ScreenId, parameters, OpenScreenSignal.OpenType.Open, null));
    }

    private void Rate()
    {
        _storage.SetRated();
        TrackAction("rate");
        SetRateUsState("rated");
        // Without a store page set (the desktop build ships none) the choice is still kept; nothing opens.
        if (_storeLink.Length > 0)
            _links.Open(_storeLink);
    }

    /// <summary>
    /// The count was already raised when the toast opened, so show_index matches that of the shown
    /// event.
    /// </summary>
    private void TrackAction(string action) =>
        _analytics.Track(AnalyticsEvents.RateUsAction,
        [
            ("action", action),
            ("show_index", _storage.ShownCount),
            ("sec_on_toast", _screenViewTracker.GetSecondsOnScreen(ScreenId)),
            ("store", StoreName),
        ]);

    private static LocalizedString Text(string key) => new(LocalizationTable, key);
}
