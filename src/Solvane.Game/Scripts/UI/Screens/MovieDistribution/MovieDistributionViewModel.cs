using R3;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie.Distribution;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>
/// The release results: what the cinema run earned and the channels of the era the movie may go to next. Any number
/// of channels may be picked, none too; confirming starts them and closes the screen. The picks live here only.
/// </summary>
public sealed class MovieDistributionViewModel : ToastViewModel<MovieDistributionParams>
{
    private readonly MovieDistributionDistributionStageService _distributionStageService;
    private readonly MovieDistributionReleaseStageService _releaseStageService;
    private readonly MovieDistributionTypesConfig _typesConfig;
    private readonly MovieUnlockedDistributionTypesService _unlockedTypesService;
    private readonly GameDateService _gameDateService;
    private readonly MovieReleaseAnalytics _releaseAnalytics;
    private readonly SignalBus _signalBus;
    private readonly IllustrationSprites _illustrations;
    private readonly ReactiveProperty<int> _revenue = new(0);
    private readonly ReactiveProperty<int> _sales = new(0);
    private readonly ReactiveProperty<IReadOnlyList<MovieDistributionType>> _pickedTypes = new([]);
    private readonly ReactiveProperty<IReadOnlyList<MovieDistributionTypeDto>?> _availableTypes = new(null);
    private readonly ReactiveProperty<bool> _canApply = new(false);
    private Guid _movieId;

    public MovieDistributionViewModel(
        ScreenManager screenManager,
        MovieDistributionDistributionStageService distributionStageService,
        MovieDistributionReleaseStageService releaseStageService,
        MovieDistributionTypesConfig typesConfig,
        MovieUnlockedDistributionTypesService unlockedTypesService,
        MoneyService moneyService,
        GameDateService gameDateService,
        MovieReleaseAnalytics releaseAnalytics,
        SignalBus signalBus,
        IllustrationSprites illustrations)
        : base(screenManager)
    {
        _distributionStageService = distributionStageService;
        _releaseStageService = releaseStageService;
        _typesConfig = typesConfig;
        _unlockedTypesService = unlockedTypesService;
        _gameDateService = gameDateService;
        _releaseAnalytics = releaseAnalytics;
        _signalBus = signalBus;
        _illustrations = illustrations;
        Cd.Add(_revenue);
        Cd.Add(_sales);
        Cd.Add(_pickedTypes);
        Cd.Add(_availableTypes);
        Cd.Add(_canApply);
        PickType = new ReactiveCommand<MovieDistributionType>();
        Cd.Add(PickType);

        UpdateAvailableTypes();
        PickType.Subscribe(OnPickType).AddTo(Cd);
        _pickedTypes.Subscribe(_ => RefreshCanApply()).AddTo(Cd);
        moneyService.CurrentMoney.Subscribe(_ => RefreshCanApply()).AddTo(Cd);
    }

    public ReadOnlyReactiveProperty<int> Revenue => _revenue;

    public ReadOnlyReactiveProperty<int> Sales => _sales;

    /// <summary>The picked channels in the order they were picked.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<MovieDistributionType>> PickedTypes => _pickedTypes;

    public ReadOnlyReactiveProperty<IReadOnlyList<MovieDistributionTypeDto>?> AvailableTypes => _availableTypes;

    public ReadOnlyReactiveProperty<bool> CanApply => _canApply;

    public ReactiveCommand<MovieDistributionType> PickType { get; }

    /// <summary>The channels of the company's unlocked list that sell in this epoch, in the types table's order, with their fees for this movie.</summary>
    public void UpdateAvailableTypes()
    {
        var unlocked = _unlockedTypesService.CurrentDistributionTypes.CurrentValue?.Value ?? [];
        var epoch = _gameDateService.GetEpoch();
        var offered = new List<MovieDistributionTypeDto>();
        foreach (var (type, config) in _typesConfig.Types ?? [])
        {
            if (config is null || !unlocked.Contains(type) || config.GetStrength(epoch) <= 0f)
                continue;
            offered.Add(new MovieDistributionTypeDto(type, _distributionStageService.GetApplicationCost(type, _movieId), _illustrations.Find(_typesConfig.GetIllustration(type))));
        }

        _availableTypes.OnNext(offered);
    }

    public void RefreshCanApply() => _canApply.Value = _distributionStageService.CanStartStage(_movieId, _pickedTypes.Value);

    protected override void OnParamsSet(MovieDistributionParams? param)
    {
        if (param is null)
            return;
        _movieId = param.MovieId;
        UpdateAvailableTypes();
        _revenue.Value = _releaseStageService.GetReleaseTotalRevenue(_movieId);
        _sales.Value = _releaseStageService.GetReleaseTotalSales(_movieId);
        RefreshCanApply();
    }

    /// <summary>
    /// Starts the picked channels and closes. A refused choice keeps the screen and the picks, unless not even the
    /// empty choice could start (the movie is no longer between its cinema run and its channels): then the screen
    /// closes, so the player is never held by a screen with no way out.
    /// </summary>
    protected override void OnApply()
    {
        if (_canApply.Value && _distributionStageService.StartStage(_movieId, _pickedTypes.Value))
        {
            ScreenManager.CloseTop();
            _signalBus.Fire(new MovieDistributionReleaseResultsClosedSignal(_movieId));
            return;
        }

        if (!_distributionStageService.CanStartStage(_movieId, []))
            ScreenManager.CloseTop();
    }

    private void OnPickType(MovieDistributionType type)
    {
        var picked = _pickedTypes.Value.ToList();
        if (!picked.Remove(type))
            picked.Add(type);
        _releaseAnalytics.RegisterDistributionToggle();
        _pickedTypes.OnNext(picked);
    }
}
