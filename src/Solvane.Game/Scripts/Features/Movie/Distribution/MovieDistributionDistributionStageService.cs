using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieDistribution;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// A released movie's after-release channels: the player picks them on the results screen and pays their fees at
/// once; each then sells a share of the cinema tickets as copies and pays the copy money in monthly parts. When every
/// chosen channel has paid out, the movie leaves the market with a notice of what the channels earned. Choosing no
/// channel takes it off the market at once, without a notice.
/// </summary>
public sealed class MovieDistributionDistributionStageService : IInitializable, IDisposable, IGameService
{
    public const int WeeksPerPayout = GameDateModel.WeeksPerMonth;

    private readonly MovieDistributionService _distributionService;
    private readonly MovieDistributionCalculatorService _calculator;
    private readonly GameDateService _gameDateService;
    private readonly MovieDistributionTypesConfig _typesConfig;
    private readonly MovieUnlockedDistributionTypesService _unlockedTypesService;
    private readonly MovieDistributionReleaseConfig _releaseConfig;
    private readonly MoneyService _moneyService;
    private readonly MovieService _movieService;
    private readonly CompanyService _companyService;
    private readonly MovieReleaseAnalytics _releaseAnalytics;
    private readonly SignalBus _signalBus;
    private IDisposable? _dateSubscription;
    private bool _enabled;

    public MovieDistributionDistributionStageService(
        MovieDistributionService distributionService,
        MovieDistributionCalculatorService calculator,
        GameDateService gameDateService,
        MovieDistributionTypesConfig typesConfig,
        MovieUnlockedDistributionTypesService unlockedTypesService,
        MovieDistributionReleaseConfig releaseConfig,
        MoneyService moneyService,
        MovieService movieService,
        CompanyService companyService,
        MovieReleaseAnalytics releaseAnalytics,
        SignalBus signalBus)
    {
        _distributionService = distributionService;
        _calculator = calculator;
        _gameDateService = gameDateService;
        _typesConfig = typesConfig;
        _unlockedTypesService = unlockedTypesService;
        _releaseConfig = releaseConfig;
        _moneyService = moneyService;
        _movieService = movieService;
        _companyService = companyService;
        _releaseAnalytics = releaseAnalytics;
        _signalBus = signalBus;
    }

    public void Initialize()
    {
    }

    /// <summary>While enabled, every calendar step pays what has fallen due.</summary>
    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _dateSubscription = _gameDateService.OnDateUpdated.Subscribe(_ => ProcessPayouts());
        }
        else
        {
            _dateSubscription?.Dispose();
            _dateSubscription = null;
        }
    }

    /// <summary>
    /// Whether the movie may take these channels now: its cinema run is over, and every channel is new to it,
    /// unlocked, available in this epoch and, all fees together, payable without debt. No channel at all is allowed.
    /// </summary>
    public bool CanStartStage(Guid movieId, IEnumerable<MovieDistributionType>? distributionTypes) =>
        TryGetChoice(movieId, distributionTypes, out _, out _, out _, out _);

    /// <summary>
    /// Starts the chosen channels: fees paid and added to the movie's costs, each channel's monthly parts scheduled
    /// from next month, its copies added to the movie's viewers. No channel takes the movie off the market at once.
    /// False, changing nothing, when <see cref="CanStartStage"/> refuses.
    /// </summary>
    public bool StartStage(Guid movieId, IEnumerable<MovieDistributionType>? distributionTypes)
    {
        if (!TryGetChoice(movieId, distributionTypes, out var entry, out var choice, out var pending, out var fees))
            return false;
        if (choice.Count == 0)
        {
            _releaseAnalytics.TrackDistributionConfirmed(movieId, entry, choice, 0);
            return EndDistribution(movieId, false);
        }

        _moneyService.TryMinus(fees);
        var currentWeek = CurrentWeek;
        var releaseSales = GetReleaseTotalSales(entry);
        entry.DistributionMethods ??= [];
        long viewers = 0;
        foreach (var channel in pending)
        {
            var result = _calculator.CalculateDistribution(releaseSales, channel.Strength, channel.TypeConfig.CopyPrice, _releaseConfig.DistributionPayoutMonths);
            entry.DistributionMethods.Add(new MovieDistributionMethodModel
            {
                Type = channel.Type,
                Strength = channel.Strength,
                StartedAtWeek = currentWeek,
                TotalSales = result.TotalSales,
                TotalRevenue = result.TotalRevenue,
                IsCompleted = false,
                PendingPayouts = BuildPayoutSchedule(currentWeek, result.MonthlyPayouts),
            });
            viewers += result.TotalSales;
        }

        _movieService.TryApplyMovieStats(movieId, fees, 0, MovieDistributionCalculatorService.Clamp(viewers), 0);
        entry.Stage = DistributionStage.Distribution;
        _releaseAnalytics.TrackDistributionConfirmed(movieId, entry, choice, fees);
        _distributionService.NotifyChanged();
        _companyService.AutoSave();
        return true;
    }

    /// <summary>The fee to start the channel for the movie now; 0 for a channel without settings.</summary>
    public int GetApplicationCost(MovieDistributionType type, Guid movieId) =>
        _typesConfig.GetConfig(type) is { } config ? GetApplicationCost(config, Epoch, GetMovieScale(movieId)) : 0;

    /// <summary>The channel's fee in the epoch times the scale's factor, rounded half to even.</summary>
    public int GetApplicationCost(MovieDistributionTypeConfig typeConfig, int epoch, MovieScale scale)
    {
        ArgumentNullException.ThrowIfNull(typeConfig);
        var fee = typeConfig.GetApplicationCost(epoch) * _releaseConfig.GetScaleApplicationCostMultiplier(scale);
        return MovieDistributionCalculatorService.Clamp((long)MathF.Round(fee, MidpointRounding.ToEven));
    }

    /// <summary>Takes the movie off the market, with the notice of what its channels earned when asked; false for an unknown or ended movie.</summary>
    public bool EndDistribution(Guid movieId, bool requiredNotification)
    {
        if (_distributionService.GetMovie(movieId) is not { } entry || entry.Stage == DistributionStage.Ended)
            return false;
        entry.Stage = DistributionStage.Ended;
        _releaseAnalytics.TrackWithdrawn(entry);
        if (requiredNotification)
        {
            _signalBus.Fire(new OpenScreenSignal(ScreenIds.Toast,
                new MovieDistributionScreenHelper.MovieDistributionEndedToastParams(entry.DistributionRevenueReceived, GetDistributionTotalSales(entry)),
                OpenScreenSignal.OpenType.Open, null));
        }

        _distributionService.NotifyChanged();
        _companyService.AutoSave();
        return true;
    }

    /// <summary>
    /// Pays every channel payout that has fallen due, however many (unlike the cinema weeks), and takes off the market
    /// each movie whose channels have all paid out.
    /// </summary>
    public void ProcessPayouts()
    {
        var currentWeek = CurrentWeek;
        long sum = 0;
        var changed = false;
        foreach (var entry in _distributionService.EnsureModel().DistributedMovies!.ToList())
        {
            if (entry is null)
                continue;
            var channels = entry.DistributionMethods ??= [];
            foreach (var channel in channels)
            {
                if (channel is null || channel.IsCompleted)
                    continue;
                var payouts = channel.PendingPayouts ??= [];
                foreach (var payout in payouts)
                {
                    if (payout is null || payout.IsPaid || payout.DueAtWeek > currentWeek)
                        continue;
                    payout.IsPaid = true;
                    entry.DistributionRevenueReceived = MovieDistributionCalculatorService.Clamp((long)entry.DistributionRevenueReceived + payout.Amount);
                    _moneyService.Add(payout.Amount);
                    if (entry.MovieId is { } id)
                        _movieService.TryApplyMovieStats(id.Value, 0, payout.Amount, 0, 0);
                    changed = true;
                    sum += payout.Amount;
                }

                if (payouts.TrueForAll(p => p is null || p.IsPaid))
                    channel.IsCompleted = true;
            }

            if (entry is { Stage: DistributionStage.Distribution, MovieId: { } movieId } && channels.Count > 0 &&
                channels.TrueForAll(c => c is null || c.IsCompleted))
            {
                EndDistribution(movieId.Value, true);
                changed = true;
            }
        }

        if (sum >= 1)
            _signalBus.Fire(new MovieDistributionPayoutSignal(MovieDistributionCalculatorService.Clamp(sum)));
        if (!changed)
            return;
        _distributionService.NotifyChanged();
        _companyService.AutoSave();
    }

    public static int GetReleaseTotalSales(MovieDistributionMovieModel entry) =>
        MovieDistributionReleaseStageService.SumPaid(entry, p => p.TotalSales);

    /// <summary>The copies sold over the movie's channels.</summary>
    public static int GetDistributionTotalSales(MovieDistributionMovieModel entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        long sum = 0;
        foreach (var channel in entry.DistributionMethods ?? [])
            sum += channel?.TotalSales ?? 0;
        return MovieDistributionCalculatorService.Clamp(sum);
    }

    /// <summary>The released movie's scale; indie for a movie not in the history.</summary>
    public MovieScale GetMovieScale(Guid movieId) => _movieService.GetMovie(movieId)?.Scale ?? MovieScale.Indie;

    public void Dispose() => SetEnabled(false);

    /// <summary>Part k falls due 4 k + 4 weeks after the start: a month after it, then monthly.</summary>
    private static List<MovieDistributionPayoutModel> BuildPayoutSchedule(int currentWeek, int[] payouts) =>
        payouts.Select((amount, k) => new MovieDistributionPayoutModel { DueAtWeek = currentWeek + (WeeksPerPayout * k) + WeeksPerPayout, Amount = amount, IsPaid = false }).ToList();

    private int Epoch => _gameDateService.GetEpoch();

    private int CurrentWeek => _gameDateService.CurrentDate.CurrentValue?.TotalWeek ?? 0;

    /// <summary>The checks of <see cref="CanStartStage"/>, with the entry, the distinct choice and the channels to start when they pass.</summary>
    private bool TryGetChoice(
        Guid movieId,
        IEnumerable<MovieDistributionType>? distributionTypes,
        out MovieDistributionMovieModel entry,
        out List<MovieDistributionType> choice,
        out List<PendingDistributionMethod> pending,
        out int fees)
    {
        entry = null!;
        choice = [];
        pending = [];
        fees = 0;
        if (_distributionService.GetMovie(movieId) is not { } found ||
            found.Stage is not (DistributionStage.ReleaseCompleted or DistributionStage.Distribution))
            return false;
        entry = found;
        choice = distributionTypes?.Distinct().ToList() ?? [];
        if (choice.Count == 0)
            return true;
        var existing = found.DistributionMethods ?? [];
        if (choice.Any(type => existing.Exists(m => m is not null && m.Type == type)) || !choice.TrueForAll(_unlockedTypesService.IsUnlocked))
            return false;
        var epoch = Epoch;
        var scale = GetMovieScale(movieId);
        long sum = 0;
        foreach (var type in choice)
        {
            if (_typesConfig.GetConfig(type) is not { } config)
                return false;
            var strength = config.GetStrength(epoch);
            if (!(strength > 0f))
                return false;
            pending.Add(new PendingDistributionMethod(type, config, strength));
            sum += GetApplicationCost(config, epoch, scale);
        }

        fees = MovieDistributionCalculatorService.Clamp(sum);
        return _moneyService.CanMinus(fees);
    }

    /// <summary>A channel about to start, with its settings and its strength in this epoch.</summary>
    private readonly record struct PendingDistributionMethod(MovieDistributionType Type, MovieDistributionTypeConfig TypeConfig, float Strength);
}
