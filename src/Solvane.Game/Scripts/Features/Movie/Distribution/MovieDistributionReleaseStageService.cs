using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieDistribution;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// A released movie's run in cinemas: the forecast is made when the movie enters the history, and each calendar step
/// pays at most one due week per movie, oldest first, into money, fans and the movie's own figures. When the last
/// week is paid the release is complete and its results screen opens once, where the player picks the channels.
/// </summary>
public sealed class MovieDistributionReleaseStageService : IInitializable, IDisposable, IGameService
{
    private readonly MovieDistributionService _distributionService;
    private readonly MovieDistributionCalculatorService _calculator;
    private readonly MovieService _movieService;
    private readonly FollowersService _followersService;
    private readonly MoneyService _moneyService;
    private readonly GameDateService _gameDateService;
    private readonly CompanyService _companyService;
    private readonly MovieUnlockedDistributionTypesService _unlockedTypesService;
    private readonly MovieReleaseAnalytics _releaseAnalytics;
    private readonly SignalBus _signalBus;
    private readonly Action<MovieAddedSignal> _onMovieAdded;

    // The releases whose results screen was opened since the last load: each opens once, and again after a load,
    // since the loaded slot may be one where the player never saw it.
    private readonly List<Guid> _openedReleases = [];
    private IDisposable? _dateSubscription;
    private bool _enabled;

    public MovieDistributionReleaseStageService(
        MovieDistributionService distributionService,
        MovieDistributionCalculatorService calculator,
        MovieService movieService,
        FollowersService followersService,
        MoneyService moneyService,
        GameDateService gameDateService,
        CompanyService companyService,
        MovieUnlockedDistributionTypesService unlockedTypesService,
        MovieReleaseAnalytics releaseAnalytics,
        SignalBus signalBus)
    {
        _distributionService = distributionService;
        _calculator = calculator;
        _movieService = movieService;
        _followersService = followersService;
        _moneyService = moneyService;
        _gameDateService = gameDateService;
        _companyService = companyService;
        _unlockedTypesService = unlockedTypesService;
        _releaseAnalytics = releaseAnalytics;
        _signalBus = signalBus;
        _onMovieAdded = OnMovieAdded;
    }

    public void Initialize()
    {
    }

    /// <summary>
    /// While enabled, a movie entering the history starts its release and every calendar step pays. The game services
    /// go off only to load a slot, so switching off also forgets which results screens were shown.
    /// </summary>
    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _signalBus.Subscribe(_onMovieAdded);
            _dateSubscription = _gameDateService.OnDateUpdated.Subscribe(_ => ResolveReleaseStages());
        }
        else
        {
            _signalBus.TryUnsubscribe(_onMovieAdded);
            _dateSubscription?.Dispose();
            _dateSubscription = null;
            _openedReleases.Clear();
        }
    }

    public void OnMovieAdded(MovieAddedSignal signal)
    {
        _distributionService.GetOrCreateMovie(signal.MovieId);
        StartStage(signal.MovieId);
    }

    /// <summary>Puts the movie in cinemas with its weekly forecast; false when its release has started before or it is not in the history.</summary>
    public bool StartStage(Guid movieId)
    {
        var entry = _distributionService.GetOrCreateMovie(movieId);
        if (entry.Stage != DistributionStage.None)
            return false;
        if (_movieService.GetMovie(movieId) is not { } movie)
            return false;
        var today = _gameDateService.CurrentDate.CurrentValue ?? throw new InvalidOperationException("No company's date is loaded.");
        entry.Stage = DistributionStage.Release;
        entry.ReleasePendingPayouts = _calculator.CalculateRelease(movie, _followersService.CurrentFollowers.CurrentValue?.Value ?? 0, today);
        entry.ReleaseCompletedPayouts = [];
        _releaseAnalytics.TrackReleaseStarted(movie, entry.ReleasePendingPayouts);
        _distributionService.NotifyChanged();
        _companyService.AutoSave();
        return true;
    }

    /// <summary>The weekly step: each movie in cinemas is paid its oldest due week, and one whose weeks are all paid completes.</summary>
    public void ResolveReleaseStages()
    {
        if (_gameDateService.CurrentDate.CurrentValue is not { } today)
            return;
        var currentWeek = today.TotalWeek;
        var changed = false;
        foreach (var entry in _distributionService.EnsureModel().DistributedMovies!.ToList())
        {
            if (entry is not { Stage: DistributionStage.Release })
                continue;
            entry.ReleasePendingPayouts ??= [];
            entry.ReleaseCompletedPayouts ??= [];
            if (OldestDue(entry.ReleasePendingPayouts, currentWeek) is { } due)
            {
                entry.ReleaseCompletedPayouts.Add(due);
                entry.ReleasePendingPayouts.Remove(due);
                _moneyService.Add(due.TotalRevenue);
                _followersService.Add(due.TotalFans);
                if (entry.MovieId is { } id)
                    _movieService.TryApplyMovieStats(id.Value, 0, due.TotalRevenue, due.TotalSales, due.TotalFans);
                _signalBus.Fire(new MovieDistributionReleasePayoutSignal(due.TotalRevenue));
                changed = true;
            }

            if (entry.ReleasePendingPayouts.Count == 0)
            {
                entry.Stage = DistributionStage.ReleaseCompleted;
                _releaseAnalytics.TrackReleaseCompleted(entry);
                OpenCompletedReleases();
                changed = true;
            }
        }

        if (!changed)
            return;
        _distributionService.NotifyChanged();
        _companyService.AutoSave();
    }

    /// <summary>Opens the results screen of each completed release not shown since the last load, in release order.</summary>
    public void OpenCompletedReleases()
    {
        if (_distributionService.CurrentDistribution.CurrentValue?.DistributedMovies is not { } movies)
            return;
        foreach (var entry in movies.ToList())
        {
            if (entry is not { Stage: DistributionStage.ReleaseCompleted, MovieId: { } id } || _openedReleases.Contains(id.Value))
                continue;
            _signalBus.Fire(new OpenScreenSignal(ScreenIds.FilmDistribution_ReleaseEnded,
                new MovieDistributionParams(id.Value, HasFurtherDistributionOptions()),
                OpenScreenSignal.OpenType.Open, () => _signalBus.Fire(new MovieDistributionScreenOpenedSignal())));
            _openedReleases.Add(id.Value);
        }
    }

    public bool HasFurtherDistributionOptions() => _unlockedTypesService.CurrentDistributionTypes.CurrentValue?.Value is { Count: > 0 };

    /// <summary>The tickets sold over the movie's paid cinema weeks; asking about an unknown movie gives it an entry.</summary>
    public int GetReleaseTotalSales(Guid movieId) => SumPaid(movieId, p => p.TotalSales);

    /// <summary>The money of the movie's paid cinema weeks; asking about an unknown movie gives it an entry.</summary>
    public int GetReleaseTotalRevenue(Guid movieId) => SumPaid(movieId, p => p.TotalRevenue);

    /// <summary>The first movie still in cinemas, or null.</summary>
    public MovieDistributionMovieModel? GetReleaseMovieDistributionModel() =>
        _distributionService.EnsureModel().DistributedMovies!.Find(m => m is { Stage: DistributionStage.Release });

    public void Dispose() => SetEnabled(false);

    /// <summary>The sum of a field over the paid cinema weeks of an entry, taken in 64 bits and held to the 32-bit range.</summary>
    public static int SumPaid(MovieDistributionMovieModel entry, Func<MovieDistributionReleasePayoutModel, int> field)
    {
        ArgumentNullException.ThrowIfNull(entry);
        long sum = 0;
        foreach (var payout in entry.ReleaseCompletedPayouts ?? [])
        {
            if (payout is not null)
                sum += field(payout);
        }

        return MovieDistributionCalculatorService.Clamp(sum);
    }

    private int SumPaid(Guid movieId, Func<MovieDistributionReleasePayoutModel, int> field) =>
        SumPaid(_distributionService.GetOrCreateMovie(movieId), field);

    /// <summary>The pending week with the earliest date at or before this week (the first listed on a tie); weeks without a date never fall due.</summary>
    private static MovieDistributionReleasePayoutModel? OldestDue(List<MovieDistributionReleasePayoutModel> pending, int currentWeek)
    {
        MovieDistributionReleasePayoutModel? oldest = null;
        foreach (var payout in pending)
        {
            if (payout?.PayoutGameDate is not { } date || date.TotalWeek > currentWeek)
                continue;
            if (oldest is null || date.TotalWeek < oldest.PayoutGameDate!.TotalWeek)
                oldest = payout;
        }

        return oldest;
    }
}
