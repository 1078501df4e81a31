using R3;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Utils.Movie;
using Solvane.UI.Screens.Toast;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.Scale;

/// <summary>
/// The scales the loaded company may choose. Indie is always open; the others open by their rules on the studio
/// level and the year, tested at every load, level change and week. Each new scale is reported to analytics and,
/// during play, announced with a picture notice. Nothing here requests a save; the next company save writes it.
/// </summary>
public sealed class MovieScaleService : IInitializable, IDisposable, IGameSaveParticipant, IGameService
{
    public const string TableReference = MovieScaleLocalizationHelper.TableReference;
    public const string ScaleArgument = "scale";

    private readonly MovieScaleStorageHandler _storageHandler;
    private readonly MovieCreationScaleConfig _config;
    private readonly StudioService _studioService;
    private readonly GameDateService _gameDateService;
    private readonly SignalBus _signalBus;
    private readonly FeatureUnlockAnalytics _featureUnlockAnalytics;
    private readonly ReactiveProperty<MovieScaleModel?> _currentScales = new(null);
    private CompositeDisposable _subscriptions = new();
    private bool _enabled;

    public MovieScaleService(
        MovieScaleStorageHandler storageHandler,
        MovieCreationScaleConfig config,
        StudioService studioService,
        GameDateService gameDateService,
        SignalBus signalBus,
        FeatureUnlockAnalytics featureUnlockAnalytics)
    {
        _storageHandler = storageHandler;
        _config = config;
        _studioService = studioService;
        _gameDateService = gameDateService;
        _signalBus = signalBus;
        _featureUnlockAnalytics = featureUnlockAnalytics;
    }

    /// <summary>The loaded company's scales; announced again (the same object) after new unlocks.</summary>
    public ReadOnlyReactiveProperty<MovieScaleModel?> CurrentScales => _currentScales;

    /// <summary>The scale's entry key in "movie_scale", also its analytics id; empty for a value outside the four.</summary>
    public static string GetScaleLocalizationKey(MovieScale scale) => MovieScaleLocalizationHelper.GetKey(scale);

    /// <summary>The rule holds at that studio level and year; false for no rule.</summary>
    public static bool IsUnlockRuleMet(MovieScaleUnlockRuleConfig? rule, int studioLevel, int year) =>
        rule is not null && studioLevel >= rule.RequiredStudioLevel && (rule.RequiredYear <= 0 || year >= rule.RequiredYear);

    public bool IsUnlocked(MovieScale scale) => EnsureModel().UnlockedScales!.Contains(scale);

    public IReadOnlyList<MovieScale> GetUnlockedScales() => EnsureModel().UnlockedScales!.AsReadOnly();

    public bool TryUnlock(MovieScale scale) => TryUnlock(scale, notify: true, showToast: true);

    /// <summary>Opens the scale, reports it, and shows its notice and announces the model as asked; false when it was open.</summary>
    public bool TryUnlock(MovieScale scale, bool notify, bool showToast)
    {
        var scales = EnsureModel().UnlockedScales!;
        if (scales.Contains(scale))
            return false;
        scales.Add(scale);
        var rule = GetUnlockRules().FirstOrDefault(r => r.Scale == scale);
        var trigger = rule is { RequiredYear: > 0 } ? FeatureUnlockAnalytics.TriggerYear : FeatureUnlockAnalytics.TriggerStudioLevel;
        _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeMovieScale, GetScaleLocalizationKey(scale), trigger, showToast);
        if (showToast)
            ShowUnlockToast(scale);
        if (notify)
            NotifyChanged();
        return true;
    }

    public void Initialize()
    {
    }

    /// <summary>The slot's scales (a new company has Indie only), with every scale whose rule already holds opened silently.</summary>
    public void Load(Guid saveId)
    {
        _currentScales.OnNext(_storageHandler.Get(saveId) ?? NewCompanyModel());
        EnsureModel();
        RefreshUnlockedScales(notify: false, showToasts: false);
    }

    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    /// <summary>While enabled, every studio change and every new date (the current ones at once) opens what has come due.</summary>
    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _subscriptions = new CompositeDisposable(
                _studioService.CurrentStudio.Subscribe(_ => RefreshUnlockedScales(notify: true, showToasts: true)),
                _gameDateService.CurrentDate.Subscribe(_ => RefreshUnlockedScales(notify: true, showToasts: true)));
        }
        else
        {
            _subscriptions.Dispose();
        }
    }

    public void Dispose()
    {
        SetEnabled(false);
        _currentScales.Dispose();
    }

    /// <summary>
    /// The rules in force: the configured list when it has any rule, else one rule per scale from the older table,
    /// where a scale it does not name is out of reach (Indie excepted).
    /// </summary>
    private List<MovieScaleUnlockRuleConfig> GetUnlockRules()
    {
        if (_config.UnlockRules is { Count: > 0 } rules)
            return rules.Where(r => r is not null).ToList()!;
        return Enum.GetValues<MovieScale>().Select(scale => new MovieScaleUnlockRuleConfig
        {
            Scale = scale,
            RequiredYear = 0,
            RequiredStudioLevel = _config._scaleRequiredLevel is { } levels && levels.TryGetValue(scale, out var level)
                ? level
                : scale == MovieScale.Indie ? 0 : int.MaxValue,
        }).ToList();
    }

    private void RefreshUnlockedScales(bool notify, bool showToasts)
    {
        var level = _studioService.CurrentStudio.CurrentValue?.Level ?? 0;
        var year = _gameDateService.CurrentDate.CurrentValue?.Year ?? 0;
        var unlocked = false;
        foreach (var rule in GetUnlockRules())
        {
            if (IsUnlockRuleMet(rule, level, year))
                unlocked |= TryUnlock(rule.Scale, notify: false, showToast: showToasts);
        }

        if (notify && unlocked)
            NotifyChanged();
    }

    private void NotifyChanged() => _currentScales.OnNext(_currentScales.Value);

    /// <summary>The current model repaired: present, with a list, Indie in it, no repeats (first ones kept).</summary>
    private MovieScaleModel EnsureModel()
    {
        if (_currentScales.Value is not { } model)
        {
            model = NewCompanyModel();
            _currentScales.OnNext(model);
        }

        model.UnlockedScales ??= [];
        if (!model.UnlockedScales.Contains(MovieScale.Indie))
            model.UnlockedScales.Add(MovieScale.Indie);
        if (model.UnlockedScales.Distinct().Count() != model.UnlockedScales.Count)
            model.UnlockedScales = model.UnlockedScales.Distinct().ToList();
        return model;
    }

    private static MovieScaleModel NewCompanyModel() => new() { UnlockedScales = [MovieScale.Indie] };

    private void ShowUnlockToast(MovieScale scale) =>
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.ImageToast,
            UnlockToastParams.Create(TableReference, ScaleArgument, new LocalizedString(TableReference, GetScaleLocalizationKey(scale))),
            OpenScreenSignal.OpenType.Open, null));
}
