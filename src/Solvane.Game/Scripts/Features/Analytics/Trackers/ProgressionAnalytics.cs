/*
 * Turns the progress of the current company into analytics events. Input comes two ways: game code
 * calls the public Track methods, and Initialize subscribes to the epoch and studio signals and to
 * the balance. Every balance change updates minimums and a debt-start week in the device
 * statistics, and the year and game over reports read these back later, so their figures depend on
 * that subscription having run. Most other values are read from the game services at the moment of
 * the report, with 0 or "none" standing in for a missing service. Dispose undoes what Initialize
 * set up.
 */
using System.Globalization;
using R3;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Salary;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Oscars;
using Solvane.Features.Studio;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Reports the long course of a company: new years and epochs, studio upgrades offered and bought, the bankruptcy
/// warning, the game over and the end of the calendar. Between them it follows the money for the lowest balance and
/// the week the company went into debt. Its counters live in the device statistics under per-company keys.
/// </summary>
public sealed class ProgressionAnalytics : IInitializable, IDisposable
{
    public const string SourceAuto = "auto";
    public const string SourceButton = "button";
    /// <summary>
    /// Holds the company playtime as it stood at the last year report, not a duration; the length
    /// of a year is the difference between two readings.
    /// </summary>
    public const string YearPlaytimeKey = "year_playtime";
    public const string MoneyMinKey = "money_min";
    /// <summary>
    /// Lowest balance since the last year report, which resets it to the balance of that moment;
    /// the plain minimum above is not reset here.
    /// </summary>
    public const string MoneyMinYearKey = "money_min_year";
    /// <summary>
    /// Present only while the balance is below zero, so the existence of the key is itself the "in
    /// debt" flag and its value is the week the debt began.
    /// </summary>
    public const string DebtSinceWeekKey = "debt_since_week";
    public const string WarningsKey = "bankruptcy_warnings";
    /// <summary>
    /// Prefix only: the target level is appended, which gives each level its own offer count.
    /// </summary>
    public const string StudioOffersKey = "studio_offers";

    private const string GameOverReason = "bankruptcy";

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly AnalyticsMilestones _milestones;
    private readonly SignalBus _signalBus;
    private readonly AnalyticsServiceLookup _services;
    private readonly EngineEnvironment _environment;
    /// <summary>
    /// The handlers are kept in fields so that Subscribe and TryUnsubscribe receive the same
    /// delegate instances.
    /// </summary>
    private readonly Action<OnNewEpochSignal> _onEpochChanged;
    private readonly Action<StudioLevelUpAvailableSignal> _onStudioUpgradeAvailable;
    private readonly Action<StudioLevelUpCompletedSignal> _onStudioUpgraded;
    private IDisposable? _disposables;
    private bool _subscribed;
    /// <summary>
    /// -1 means not read yet; WeeksPlayed fills it on first use and then keeps it for the life of
    /// this tracker.
    /// </summary>
    private int _startWeek = -1;

    // The calendar holds this tracker, so the game services are looked up at first use, never while constructing.
    public ProgressionAnalytics(
        IAnalytics analytics,
        AnalyticsDeviceStats deviceStats,
        AnalyticsMilestones milestones,
        SignalBus signalBus,
        AnalyticsServiceLookup services,
        EngineEnvironment environment)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
        _milestones = milestones;
        _signalBus = signalBus;
        _services = services;
        _environment = environment;
        _onEpochChanged = OnEpochChanged;
        _onStudioUpgradeAvailable = OnStudioUpgradeAvailable;
        _onStudioUpgraded = OnStudioUpgraded;
    }

    /// <summary>
    /// Level 3 gives "studio_offers_3". Offers are counted and later read through this one method,
    /// so both sides agree on the key.
    /// </summary>
    public static string StudioOffersKeyFor(int level) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", StudioOffersKey, level);

    public void Initialize()
    {
        // In batch mode nothing is subscribed and the flag stays false, so Dispose has nothing to
        // undo; the public Track methods do not check this.
        if (_environment.IsBatchMode)
            return;
        _signalBus.Subscribe(_onEpochChanged);
        _signalBus.Subscribe(_onStudioUpgradeAvailable);
        _signalBus.Subscribe(_onStudioUpgraded);
        _subscribed = true;
        // Subscribing to a reactive property delivers its current value at once, so OnMoneyChanged
        // already runs here and records a company that is in debt at this point. Without a money
        // service the field stays null.
        _disposables = _services.Find<MoneyService>()?.CurrentMoney.Subscribe(OnMoneyChanged);
    }

    public void Dispose()
    {
        _disposables?.Dispose();
        _disposables = null;
        // Makes a second Dispose, or one without a completed Initialize, leave the signal bus
        // alone.
        if (!_subscribed)
            return;
        _subscribed = false;
        _signalBus.TryUnsubscribe(_onEpochChanged);
        _signalBus.TryUnsubscribe(_onStudioUpgradeAvailable);
        _signalBus.TryUnsubscribe(_onStudioUpgraded);
    }

    /// <summary>A week step entered a new year; called after the date was announced and any epoch signal fired.</summary>
    public void TrackYearReached(int previousYear, int year)
    {
        // Read once, so that the reported balance, the debt flag and the new yearly minimum all
        // rest on the same number.
        var money = Money;
        var isNew = _deviceStats.TrySetMaxGameYear(year);
        if (isNew)
            _analytics.SetUserProperty(AnalyticsUserProperties.MaxGameYear, year.ToString(CultureInfo.InvariantCulture));
        var now = _deviceStats.CompanyPlaytimeSec;
        // With 3600 stored and 5400 now, the past year took 1800 seconds, and 5400 becomes the
        // base for the next one. The clamp keeps the result from going negative if the stored
        // reading is the larger.
        var yearSec = Math.Max(0, now - _deviceStats.GetInt(CompanyKey(YearPlaytimeKey)));
        _deviceStats.SetInt(CompanyKey(YearPlaytimeKey), now);
        // The old minimum has to be read before the next line overwrites it. With a minimum of
        // -200 and a balance of 500, the event reports -200 and the new year starts from 500; if
        // no minimum was stored, the current balance is reported.
        var prevMin = _deviceStats.GetLong(CompanyKey(MoneyMinYearKey), money);
        _deviceStats.SetLong(CompanyKey(MoneyMinYearKey), money);
        var movies = ReleasedMoviesOfYear(previousYear);
        _analytics.Track(AnalyticsEvents.GameYearReached,
        [
            ("year", year),
            ("is_new_max_year", isNew),
            ("playtime_total_sec", _deviceStats.PlaytimeTotalSec),
            ("real_sec_prev_year", yearSec),
            ("movies_in_prev_year", movies.Count),
            ("best_rating_prev_year", movies.BestRating),
            ("money", money),
            ("money_min_prev_year", prevMin),
            ("fans", Fans),
            ("in_debt", money < 0),
        ]);
        // The test also holds for every later year, so the milestone is tried again at each of
        // them.
        if (year >= 2000)
            _milestones.TryReach(AnalyticsMilestones.Year2000);
    }

    /// <summary>An upgrade was offered: by the studio itself (<see cref="SourceAuto"/>) or from the studio screen (<see cref="SourceButton"/>).</summary>
    public void TrackStudioUpgradeOffered(int currentLevel, int targetLevel, StudioUpgradeRuleConfig? rule, string source)
    {
        // An offer without a rule sends no event and does not advance the offer count either.
        if (rule is null)
            return;
        // Counted per company and target level; OnStudioUpgraded reads the same key to tell how
        // many offers came before the purchase.
        var offerIndex = _deviceStats.Increment(CompanyKey(StudioOffersKeyFor(targetLevel)));
        _analytics.Track(AnalyticsEvents.StudioUpgradeOffered,
        [
            ("current_level", currentLevel),
            ("target_level", targetLevel),
            ("cost", (long)rule.UpgradeCost),
            ("required_money", (long)rule.RequiredMoney),
            ("required_year", rule.RequiredDate?.Year ?? 0),
            ("source", source),
            ("years_since_required", YearsSinceRequired(rule)),
            ("offer_index", offerIndex),
        ]);
    }

    public void TrackBankruptcyWarning()
    {
        var money = Money;
        var index = _deviceStats.Increment(CompanyKey(WarningsKey));
        _analytics.Track(AnalyticsEvents.BankruptcyWarningShown,
        [
            ("debt", Math.Max(0, -money)),
            ("has_active_movie", HasActiveMovie),
            ("movie_stage", ActiveMovieStage),
            ("monthly_costs", MonthlyCosts),
            ("warning_index", index),
            ("weeks_played", WeeksPlayed),
        ]);
    }

    public void TrackGameOver()
    {
        var money = Money;
        var week = CurrentWeek;
        // Without a stored debt week the current week stands in, so weeks_in_debt comes out as 0.
        // With debt since week 40 and the game over in week 46 it is 6.
        var since = _deviceStats.HasKey(CompanyKey(DebtSinceWeekKey)) ? _deviceStats.GetInt(CompanyKey(DebtSinceWeekKey)) : week;
        var released = ReleasedMovies();
        var last = LastReleasedMovie();
        _analytics.Track(AnalyticsEvents.GameOverShown,
        [
            ("reason", GameOverReason),
            ("debt", Math.Max(0, -money)),
            ("weeks_in_debt", Math.Max(0, week - since)),
            ("weeks_played", WeeksPlayed),
            ("playtime_company_sec", _deviceStats.CompanyPlaytimeSec),
            ("movies_released_company", released.Count),
            ("last_movie_rating", last.Rating),
            ("last_movie_profit", last.Profit),
            ("money_min", _deviceStats.GetLong(CompanyKey(MoneyMinKey), money)),
        ]);
        _deviceStats.PreviousRunEnd = AnalyticsRunEnd.GameOver;
    }

    public void TrackGameEnd()
    {
        var released = ReleasedMovies();
        _analytics.Track(AnalyticsEvents.GameEndReached,
        [
            ("playtime_company_sec", _deviceStats.CompanyPlaytimeSec),
            ("sessions_company", _deviceStats.CompanySessions),
            ("fans", Fans),
            ("golden_cats", AwardWins),
            ("movies_released_company", released.Count),
            ("best_rating", released.BestRating),
            ("money", Money),
            ("days_since_first_open", _deviceStats.DaysSinceFirstOpen),
        ]);
        _deviceStats.PreviousRunEnd = AnalyticsRunEnd.YearEnd;
        _milestones.TryReach(AnalyticsMilestones.GameEnd);
    }

    /// <summary>
    /// Like the other lookups below, this ends in 0 when the service or its current model is
    /// missing, so a report can be sent without them.
    /// </summary>
    private long Money => _services.Find<MoneyService>()?.CurrentMoney.CurrentValue?.Value ?? 0;

    private int Fans => _services.Find<FollowersService>()?.CurrentFollowers.CurrentValue?.Value ?? 0;

    private GameDateModel? CurrentDate => _services.Find<GameDateService>()?.CurrentDate.CurrentValue;

    private int CurrentWeek => CurrentDate?.TotalWeek ?? 0;

    private int WeeksPlayed
    {
        get
        {
            // The start week is the TotalWeek of a date model obtained from the creator, and 0 if
            // there is none. From a start of 10, week 25 counts as 15 weeks played.
            if (_startWeek < 0)
                _startWeek = _services.Find<CompanyParticipantCreator<GameDateModel>>()?.Create()?.TotalWeek ?? 0;
            return Math.Max(0, CurrentWeek - _startWeek);
        }
    }

    /// <summary>
    /// Salaries plus the upkeep of the current studio level; level 0 is asked for when no studio is
    /// known.
    /// </summary>
    private long MonthlyCosts => Salaries + MaintenanceMonthly(_services.Find<StudioService>()?.CurrentStudio.CurrentValue?.Level ?? 0);

    // The released movies are not read yet: these report none of them.
    private static MoviesSummary ReleasedMovies() => default;

    private static MoviesSummary ReleasedMoviesOfYear(int year) => default;

    private static MoviesSummary ReleasedMoviesOfEpoch(int epoch) => default;

    private static (int Rating, long Profit) LastReleasedMovie() => (0, 0);

    /// <summary>
    /// A creation model whose Movie is null counts as no active movie, which decides both the flag
    /// and the stage in the bankruptcy warning.
    /// </summary>
    private MovieCreationModel? ActiveMovie => _services.Find<MovieCreationService>()?.CurrentMovie.CurrentValue is { Movie: not null } active ? active : null;

    private bool HasActiveMovie => ActiveMovie is not null;

    private string ActiveMovieStage => ActiveMovie is { } active ? AnalyticsFormat.Stage(active.ProductionStage) : AnalyticsFormat.None;

    private long Salaries => EmployeesSalaryService.CalculateMonthlySalaries(_services.Find<EmployeesService>()?.CurrentEmployees.CurrentValue);

    /// <summary>
    /// Adds up the player's winning results over all ceremonies: one with two wins and one with a
    /// single win give 3. Null ceremonies and results are skipped, and a ceremony without a result
    /// list adds 0.
    /// </summary>
    private int AwardWins =>
        _services.Find<OscarsService>()?.CurrentOscars.CurrentValue?.Ceremonies?
            .Where(c => c is not null)
            .Sum(c => c.Results?.Count(r => r is not null && r.IsPlayerWinner) ?? 0) ?? 0;

    private long MaintenanceMonthly(int level) => _services.Find<StudioMaintenanceConfig>()?.GetMonthlyCost(level) ?? 0;

    /// <summary>
    /// Compares calendar years only, so a requirement from December 1990 already counts as 1 in
    /// January 1991. An upgrade ahead of its date, or one without a date, gives 0.
    /// </summary>
    private int YearsSinceRequired(StudioUpgradeRuleConfig? rule) =>
        rule?.RequiredDate is { } required && CurrentDate is { } today ? Math.Max(0, today.Year - required.Year) : 0;

    /// <summary>
    /// The company id is read at each call, so a change of company moves all counters to that
    /// company's keys without any reset here.
    /// </summary>
    private string CompanyKey(string what) => AnalyticsDeviceStats.CompanyKey(what, _deviceStats.CurrentCompanyId);

    private static string EpochName(int epoch) => string.Format(CultureInfo.InvariantCulture, "epoch_{0}", epoch);

    private void OnEpochChanged(OnNewEpochSignal signal)
    {
        var movies = ReleasedMoviesOfEpoch(signal.PreviousEpoch);
        _analytics.Track(AnalyticsEvents.EpochChanged,
        [
            ("previous_epoch", EpochName(signal.PreviousEpoch)),
            ("new_epoch", EpochName(signal.NewEpoch)),
            ("playtime_total_sec", _deviceStats.PlaytimeTotalSec),
            ("movies_in_prev_epoch", movies.Count),
            ("best_rating_prev_epoch", movies.BestRating),
        ]);
    }

    private void OnStudioUpgradeAvailable(StudioLevelUpAvailableSignal signal) =>
        TrackStudioUpgradeOffered(signal.CurrentLevel, signal.TargetLevel, signal.Rule, SourceAuto);

    private void OnStudioUpgraded(StudioLevelUpCompletedSignal signal)
    {
        // Starts as null because the lookup is skipped when there is no upgrade config; cost and
        // years_since_required then fall to 0.
        StudioUpgradeRuleConfig? rule = null;
        _services.Find<StudioUpgradeConfig>()?.TryGetRule(signal.NewLevel, out rule);
        long cost = rule?.UpgradeCost ?? 0;
        var money = Money;
        if (_deviceStats.TrySetMaxStudioLevel(signal.NewLevel))
            _analytics.SetUserProperty(AnalyticsUserProperties.MaxStudioLevel, signal.NewLevel.ToString(CultureInfo.InvariantCulture));
        _analytics.Track(AnalyticsEvents.StudioUpgraded,
        [
            ("new_level", signal.NewLevel),
            ("cost", cost),
            ("money_before", money + cost),
            ("years_since_required", YearsSinceRequired(rule)),
            ("offers_count", _deviceStats.GetInt(CompanyKey(StudioOffersKeyFor(signal.NewLevel)))),
            ("playtime_total_sec", _deviceStats.PlaytimeTotalSec),
            ("maintenance_monthly", MaintenanceMonthly(signal.NewLevel)),
        ]);
        // The two checks are independent, so a first report at level 3 tries both milestones,
        // while level 2 tries only the first.
        if (signal.NewLevel >= 2)
            _milestones.TryReach(AnalyticsMilestones.StudioLevel2);
        if (signal.NewLevel > 2)
            _milestones.TryReach(AnalyticsMilestones.StudioLevel3);
    }

    private void OnMoneyChanged(MoneyModel? model)
    {
        // Without a current company there is no owner for the figures, so nothing is stored.
        if (model is null || _deviceStats.CurrentCompanyId == Guid.Empty)
            return;
        var money = model.Value;
        UpdateMin(MoneyMinKey, money);
        UpdateMin(MoneyMinYearKey, money);
        var debtSince = CompanyKey(DebtSinceWeekKey);
        // Only the first drop below zero writes the week; further losses leave it alone, so the
        // debt is dated from its beginning. A balance of exactly 0 ends the debt and removes the
        // key, and the next drop starts a new count.
        if (money < 0 && !_deviceStats.HasKey(debtSince))
            _deviceStats.SetInt(debtSince, CurrentWeek);
        else if (money >= 0 && _deviceStats.HasKey(debtSince))
            _deviceStats.DeleteKey(debtSince);
    }

    private void UpdateMin(string what, long money)
    {
        var key = CompanyKey(what);
        // A missing key takes the first balance seen whatever its size; after that only a lower
        // one replaces it.
        if (!_deviceStats.HasKey(key) || money < _deviceStats.GetLong(key))
            _deviceStats.SetLong(key, money);
    }

    /// <summary>How many released movies, and the best of their ratings (0 without any).</summary>
    private readonly record struct MoviesSummary(int Count, int BestRating);
}
