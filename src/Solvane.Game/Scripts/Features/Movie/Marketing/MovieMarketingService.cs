using R3;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.Marketing;

/// <summary>
/// Marketing for the movie in production: while it is in one of its production passes the player buys programs
/// that raise its hype, each once per movie, priced by the movie's scale. The feature opens at studio level 2, each
/// program by its rules on the studio level and the year, checked at every load (silently), studio change and
/// calendar step (with a notice). Nothing here requests a save; the next company save writes it.
/// </summary>
public sealed class MovieMarketingService : IInitializable, IDisposable, IGameSaveParticipant, IGameService
{
    public const int FeatureStudioLevel = 2;
    public const string TableReference = "marketing_programs";
    public const string NameSuffix = "_name";
    public const string MarketingArgument = "marketing";

    private readonly MovieMarketingStorageHandler _storageHandler;
    private readonly MovieMarketingConfig _config;
    private readonly MovieCreationService _movieCreationService;
    private readonly MoneyService _moneyService;
    private readonly StudioService _studioService;
    private readonly GameDateService _gameDateService;
    private readonly SignalBus _signalBus;
    private readonly MovieCreationAnalytics _movieCreationAnalytics;
    private readonly FeatureUnlockAnalytics _featureUnlockAnalytics;
    private readonly ReactiveProperty<MovieMarketingModel?> _currentMarketing = new(null);
    private CompositeDisposable _subscriptions = new();
    private bool _enabled;

    public MovieMarketingService(
        MovieMarketingStorageHandler storageHandler,
        MovieMarketingConfig config,
        MovieCreationService movieCreationService,
        MoneyService moneyService,
        StudioService studioService,
        GameDateService gameDateService,
        SignalBus signalBus,
        MovieCreationAnalytics movieCreationAnalytics,
        FeatureUnlockAnalytics featureUnlockAnalytics)
    {
        _storageHandler = storageHandler;
        _config = config;
        _movieCreationService = movieCreationService;
        _moneyService = moneyService;
        _studioService = studioService;
        _gameDateService = gameDateService;
        _signalBus = signalBus;
        _movieCreationAnalytics = movieCreationAnalytics;
        _featureUnlockAnalytics = featureUnlockAnalytics;
    }

    /// <summary>The loaded company's marketing; announced again (the same object) after each change.</summary>
    public ReadOnlyReactiveProperty<MovieMarketingModel?> CurrentMarketing => _currentMarketing;

    public void Initialize()
    {
    }

    /// <summary>While enabled, every studio change and every calendar step (the current ones at once) unlock what has come due, with notices.</summary>
    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _subscriptions = new CompositeDisposable(
                _studioService.CurrentStudio.Subscribe(_ => RefreshUnlockedPrograms(showToasts: true)),
                _gameDateService.CurrentDate.Subscribe(_ => RefreshUnlockedPrograms(showToasts: true)));
        }
        else
        {
            _subscriptions.Dispose();
        }
    }

    /// <summary>The slot's marketing (a new company's is closed), with whatever is already due unlocked silently.</summary>
    public void Load(Guid saveId)
    {
        _currentMarketing.OnNext(_storageHandler.Get(saveId) ?? new MovieMarketingModel());
        EnsureModel();
        RefreshUnlockedPrograms(showToasts: false);
    }

    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    /// <summary>The current model, made present and given its lists when they are missing.</summary>
    public MovieMarketingModel EnsureModel()
    {
        if (_currentMarketing.Value is not { } model)
        {
            model = new MovieMarketingModel();
            _currentMarketing.OnNext(model);
        }

        model.UnlockedProgramIds ??= [];
        model.MovieApplyedPrograms ??= [];
        return model;
    }

    public bool IsFeatureUnlocked() => EnsureModel().IsFeatureUnlocked;

    /// <summary>Marketing can be bought now: the feature and a program are open, and the movie in production has a program left to buy in a production pass.</summary>
    public bool IsFeatureAvailable() =>
        IsFeatureUnlocked() && EnsureModel().UnlockedProgramIds!.Count > 0 && IsInProductionPass(_movieCreationService.CurrentMovie.CurrentValue) &&
        GetAvailablePrograms().Count > 0;

    /// <summary>
    /// The unlocked programs, in unlock order, that the configuration has and the movie in production has not bought
    /// yet; none unless the feature is open and the movie is in a production pass.
    /// </summary>
    public List<string> GetAvailablePrograms()
    {
        var model = EnsureModel();
        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie.Id: { } movieId } current || !model.IsFeatureUnlocked || !IsInProductionPass(current))
            return [];
        var bought = model.GetMovieApplyedPrograms(movieId.Value)?.ProgramIds ?? [];
        return model.UnlockedProgramIds!
            .Where(id => _config.GetProgram(id) is not null && !bought.Contains(id))
            .Distinct()
            .ToList();
    }

    /// <summary>The program's price for the movie in production (an indie one when there is none).</summary>
    public int GetProgramCost(string? id) => _config.GetProgramCost(id, CurrentScale);

    /// <summary>
    /// Buys the programs for the movie in production: the price from money and into the movie's costs, the hype onto
    /// the movie, the ids into its record. A selection that is empty, has a blank or repeated id, holds a program not
    /// available now or costs more than the balance is refused whole.
    /// </summary>
    public bool ApplyPrograms(IReadOnlyList<string>? programsIds)
    {
        if (programsIds is not { Count: > 0 })
            return false;
        if (programsIds.Where(id => !string.IsNullOrEmpty(id)).Distinct().Count() != programsIds.Count)
            return false;
        var available = GetAvailablePrograms();
        if (!programsIds.All(available.Contains))
            return false;
        var scale = CurrentScale;
        var prices = programsIds.Select(id => _config.GetProgramCost(id, scale)).ToList();
        var price = (int)Math.Clamp(prices.Sum(p => (long)p), 0, int.MaxValue);
        if (!_moneyService.CanMinus(price))
            return false;
        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie: { Id: { } movieId } movie } current)
            return false;
        if (price > 0)
        {
            _moneyService.TryMinus(price);
            _movieCreationService.AddCurrentMovieCosts(price);
            _signalBus.Fire(new MovieMarketingExpenseSignal(price));
        }

        var hypeBefore = movie.Hype;
        movie.AddHype(programsIds.Sum(id => _config.GetProgram(id)!.hypeIncrease));
        var model = EnsureModel();
        var record = model.GetMovieApplyedPrograms(movieId.Value);
        if (record is null)
        {
            record = new MovieApplyedPrograms(movieId.Value);
            model.MovieApplyedPrograms!.Add(record);
        }

        record.ProgramIds ??= [];
        var appliedBefore = record.ProgramIds.Count;
        record.ProgramIds.AddRange(programsIds);
        var runningHype = hypeBefore;
        for (var k = 0; k < programsIds.Count; k++)
        {
            var increase = _config.GetProgram(programsIds[k])!.hypeIncrease;
            _movieCreationAnalytics.TrackMarketingApplied(current, programsIds[k], prices[k], runningHype, runningHype + increase, appliedBefore + k + 1);
            runningHype += increase;
        }

        _movieCreationService.ForceModelUpdateEvent();
        NotifyChanged();
        return true;
    }

    public bool UnlockProgram(string id) => TryUnlockProgram(id, notify: true, showToast: true);

    /// <summary>Opens a program of the configuration, reports it, and shows its notice and announces the model as asked; false when it is unknown or open.</summary>
    public bool TryUnlockProgram(string? id, bool notify, bool showToast)
    {
        var model = EnsureModel();
        if (string.IsNullOrEmpty(id) || _config.GetProgram(id) is null || model.UnlockedProgramIds!.Contains(id))
            return false;
        model.UnlockedProgramIds.Add(id);
        var rule = _config.UnlockRules?.Find(r => r is not null && r.ProgramId == id);
        var trigger = rule is { RequiredYear: > 0 } ? FeatureUnlockAnalytics.TriggerYear : FeatureUnlockAnalytics.TriggerStudioLevel;
        _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeMarketingProgram, id, trigger, showToast);
        if (showToast)
            ShowUnlockToast(id);
        if (notify)
            NotifyChanged();
        return true;
    }

    public void NotifyChanged() => _currentMarketing.OnNext(EnsureModel());

    public void Dispose()
    {
        SetEnabled(false);
        _currentMarketing.Dispose();
    }

    private static bool IsInProductionPass(MovieCreationModel? current) =>
        current?.ProductionStage is MovieStage.Production1 or MovieStage.Production2;

    private MovieScale CurrentScale => _movieCreationService.CurrentMovie.CurrentValue?.Movie?.Scale ?? MovieScale.Indie;

    private void RefreshUnlockedPrograms(bool showToasts)
    {
        var level = _studioService.CurrentStudio.CurrentValue?.Level ?? 0;
        var year = _gameDateService.CurrentDate.CurrentValue?.Year ?? 0;
        var model = EnsureModel();
        var changed = false;
        if (level >= FeatureStudioLevel && !model.IsFeatureUnlocked)
        {
            model.IsFeatureUnlocked = true;
            _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeMarketing, FeatureUnlockAnalytics.TypeMarketing, FeatureUnlockAnalytics.TriggerStudioLevel, false);
            changed = true;
        }

        foreach (var rule in _config.UnlockRules ?? [])
        {
            if (rule is not null && rule.IsMet(level, year))
                changed |= TryUnlockProgram(rule.ProgramId, notify: false, showToast: showToasts);
        }

        if (changed)
            NotifyChanged();
    }

    private void ShowUnlockToast(string id) =>
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.ImageToast,
            UnlockToastParams.Create(TableReference, MarketingArgument, new LocalizedString(TableReference, id + NameSuffix)),
            OpenScreenSignal.OpenType.Open, null));
}
