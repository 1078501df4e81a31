/*
 * Holds the state of a pre-production pass and decides when it may be applied. The constructor
 * subscribes to the movie, money and unlock services and fixes the scale and feature limit;
 * OnParamsSet then brings the real tracks and the apply function. Slider writes rebuild the focus
 * plan through UpdateFocusProcess, and taps go through PickFeature, which updates the cost and
 * count. UpdateCanApply is rerun whenever one of its inputs changes, and OnApply acts on its last
 * result. All per-track arrays have three entries and share the same panel index.
 */
using Solvane.Features.FilmAnalysis;
using R3;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.ProductionSkills;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>
/// A pre-production pass: the priorities of its three tracks (the focus plan of the coming shoot) and the creation
/// features picked, all kept here until apply hands them to the pass, which pays and starts production. It has no
/// way out but apply, so it closes itself when no movie is in production any more.
/// </summary>
public sealed class MovieCreationPreProductionViewModel : ToastViewModel<MovieCreationPreProductionScreenParams>
{
    private readonly MovieCreationService _creationService;
    private readonly MovieCreationFeaturesConfig _featuresConfig;
    private readonly MovieUnlockedCreationFeaturesService _unlockedFeatures;
    private readonly StudioProductionSkillsService _skills;
    private readonly FilmAnalysisService _hints;
    private readonly MoneyService _moneyService;
    private readonly MovieCreationAnalytics _analytics;
    private readonly ReactiveProperty<int> _cost = new(0);
    /// <summary>
    /// These tracks are placeholders that let the constructor's first refresh run; OnParamsSet
    /// overwrites them with the pass's own.
    /// </summary>
    private readonly ReactiveProperty<MovieProductionStage>[] _stages = [new(MovieProductionStage.Acting), new(MovieProductionStage.Decor), new(MovieProductionStage.Action)];
    private readonly ReactiveProperty<int>[] _levels = [new(0), new(0), new(0)];
    private readonly ReactiveProperty<(bool Visible, int Rating)>[] _hintStates = [new((false, 0)), new((false, 0)), new((false, 0))];
    private readonly ReactiveProperty<int>[] _priorities = [new(0), new(0), new(0)];
    private readonly ReactiveProperty<IReadOnlyList<KeyValuePair<string, MovieCreationFeatureConfig>>>[] _features = [new([]), new([]), new([])];
    private readonly ReactiveProperty<MovieStageFocusProcess> _focusProcess = new(new MovieStageFocusProcess(), NeverEqual.Instance);
    private readonly ReactiveProperty<int> _featuresLimit = new(0);
    private readonly ReactiveProperty<int> _selectedCount = new(0);
    private readonly ReactiveProperty<bool> _canApply = new(false);
    /// <summary>
    /// Ids in the order they were picked, each at most once because PickFeature toggles.
    /// SelectedFeatures exposes this same list, so readers see changes immediately.
    /// </summary>
    private readonly List<string> _selected = [];

    public MovieCreationPreProductionViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        MovieCreationFeaturesConfig featuresConfig,
        MovieUnlockedCreationFeaturesService unlockedFeatures,
        StudioProductionSkillsService skills,
        FilmAnalysisService hints,
        MoneyService moneyService,
        MovieCreationAnalytics analytics)
        : base(screenManager)
    {
        _creationService = creationService;
        _featuresConfig = featuresConfig;
        _unlockedFeatures = unlockedFeatures;
        _skills = skills;
        _hints = hints;
        _moneyService = moneyService;
        _analytics = analytics;
        foreach (var property in new IDisposable[] { _cost, _focusProcess, _featuresLimit, _selectedCount, _canApply })
            Cd.Add(property);
        // The array elements are registered one by one, so a new per-panel array has to be added
        // to this list to be disposed with the rest.
        foreach (var group in new IEnumerable<IDisposable>[] { _stages, _levels, _hintStates, _priorities, _features })
        {
            foreach (var property in group)
                Cd.Add(property);
        }

        _creationService.OnModelUpdated.Subscribe(_ => RefreshFeaturesAndHints()).AddTo(Cd);
        RefreshFeaturesAndHints();
        foreach (var priority in _priorities)
        {
            // A reactive property replays its current value on subscribing; Skip(1) keeps that
            // replay from being counted as a slider change.
            priority.Skip(1).Subscribe(value =>
            {
                _analytics.RegisterSliderChange();
                UpdateFocusProcess();
            }).AddTo(Cd);
        }

        UpdateFocusProcess();
        PickFeatureCommand = new ReactiveCommand<string>();
        PickFeatureCommand.Subscribe(PickFeature).AddTo(Cd);
        Cd.Add(PickFeatureCommand);
        _moneyService.CurrentMoney.Subscribe(_ => UpdateCanApply()).AddTo(Cd);
        _unlockedFeatures.CurrentCreationFeatures.Subscribe(_ => UpdateCanApply()).AddTo(Cd);
        // Skip(1) ignores the value present during construction. A movie missing from the start is
        // handled in OnScreenRegistered; this covers one that goes away later.
        _creationService.CurrentMovie.Skip(1).Subscribe(movie =>
        {
            if (movie is null)
                ScreenManager.Close(this);
        }).AddTo(Cd);
        // Read once and kept for the life of the screen, since prices and the limit both depend on
        // it. Without a movie it falls back to Indie.
        Scale = _creationService.CurrentMovie.CurrentValue?.Movie?.Scale ?? MovieScale.Indie;
        _featuresLimit.Value = _featuresConfig.GetFeaturesLimit(Scale);
        // The subscriptions above have already run this check while the limit was still 0, so it
        // is repeated now that the scale and limit are known.
        UpdateCanApply();
    }

    public ReactiveCommand<string> PickFeatureCommand { get; }

    public ReadOnlyReactiveProperty<int> Cost => _cost;

    public MovieScale Scale { get; }

    public ReadOnlyReactiveProperty<int> FeaturesLimit => _featuresLimit;

    /// <summary>How many features are picked; every pick or un-pick notifies.</summary>
    public ReadOnlyReactiveProperty<int> SelectedCount => _selectedCount;

    public IReadOnlyList<string> SelectedFeatures => _selected;

    /// <summary>
    /// Goes negative when more is picked than allowed: a limit of 2 with 3 picks gives -1. Callers
    /// that display it must clamp it.
    /// </summary>
    public int LeftFeatures => _featuresLimit.Value - _selected.Count;

    public ReadOnlyReactiveProperty<MovieStageFocusProcess> FocusProcess => _focusProcess;

    public ReadOnlyReactiveProperty<bool> CanApply => _canApply;

    public Func<MovieStageFocusProcess, List<string>, bool>? ApplyFunc { get; private set; }

    public ReadOnlyReactiveProperty<MovieProductionStage> Stage(int panel) => _stages[panel];

    public ReadOnlyReactiveProperty<int> StageLevel(int panel) => _levels[panel];

    public ReadOnlyReactiveProperty<(bool Visible, int Rating)> StageHint(int panel) => _hintStates[panel];

    /// <summary>The panel's slider priority; the view writes it.</summary>
    public ReactiveProperty<int> PrioritySlider(int panel) => _priorities[panel];

    /// <summary>The panel's unlocked features of its track, in configured order.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<KeyValuePair<string, MovieCreationFeatureConfig>>> FeaturesStage(int panel) => _features[panel];

    public int GetApplyMoneyCost(MovieCreationFeatureConfig config) => _featuresConfig.GetApplyMoneyCost(config, Scale);

    public override void OnScreenRegistered()
    {
        // A pass with no movie to apply to would hold the player on a screen with no way out.
        if (_creationService.CurrentMovie.CurrentValue is null)
            ScreenManager.Close(this);
    }

    /// <summary>
    /// The tracks are set first because the levels, features, hints and plan are all looked up by
    /// them. With null params the defaults stay and ApplyFunc remains null, which makes OnApply do
    /// nothing.
    /// </summary>
    protected override void OnParamsSet(MovieCreationPreProductionScreenParams? param)
    {
        if (param is null)
            return;
        _stages[0].Value = param.Stage1;
        _stages[1].Value = param.Stage2;
        _stages[2].Value = param.Stage3;
        for (var i = 0; i < 3; i++)
            _levels[i].Value = _skills.GetLevel(_stages[i].Value);
        ApplyFunc = param.ApplyFunc;
        RefreshFeaturesAndHints();
        UpdateFocusProcess();
        UpdateCanApply();
    }

    /// <summary>Hands the plan and a copy of the picks to the pass; the screen closes only when the pass was applied.</summary>
    protected override void OnApply()
    {
        // Checked again here because the greyed button can still pass a tap on.
        if (!_canApply.Value || ApplyFunc is null)
            return;
        // When the pass returns false the screen stays open with its sliders and picks unchanged,
        // so the player can try again.
        if (ApplyFunc(_focusProcess.Value, [.. _selected]))
            ScreenManager.Close(this);
    }

    /// <summary>
    /// Recomputes the offered features and the hint of each track from the current unlocks and
    /// genre. It leaves the picks alone, even if one is no longer offered; UpdateCanApply checks
    /// their unlocks instead.
    /// </summary>
    private void RefreshFeaturesAndHints()
    {
        var unlocked = _unlockedFeatures.CurrentCreationFeatures.CurrentValue?.Value ?? [];
        var genre = _creationService.CurrentMovie.CurrentValue?.Movie?.Genre;
        for (var i = 0; i < 3; i++)
        {
            // Ids without a config are dropped, so the view can price each entry. ToList makes a
            // new list each time, which counts as a change and makes the view rebuild that panel's
            // cards.
            _features[i].Value = _featuresConfig.GetFeatureIds(_stages[i].Value, unlocked)
                .Select(id => (id, config: _featuresConfig.GetConfig(id)))
                .Where(p => p.config is not null)
                .Select(p => new KeyValuePair<string, MovieCreationFeatureConfig>(p.id, p.config!))
                .ToList();
            // Without a movie there is no genre and the hint stays hidden. That also makes
            // genre!.Value valid on the next line, as it is only evaluated when visible is true.
            var visible = genre is { } g && _hints.IsGenreProductionStageAnalyzed(g, _stages[i].Value);
            _hintStates[i].Value = (visible, visible ? _hints.GetRating(genre!.Value, _stages[i].Value) : 0);
        }
    }

    /// <summary>
    /// Writes the three priorities, in panel order, into the existing plan object and publishes it
    /// again. Anyone holding the plan, including the receiver of ApplyFunc, has this same instance
    /// and not a snapshot.
    /// </summary>
    private void UpdateFocusProcess()
    {
        var priorities = Enumerable.Range(0, 3).Select(i => new MovieStageFocusPriority(_stages[i].Value, _priorities[i].Value)).ToArray();
        MovieStageFocusHelper.UpdateFocusProcess(_focusProcess.Value, priorities);
        _focusProcess.OnNext(_focusProcess.Value);
    }

    /// <summary>A second tap undoes a pick; the limit is not checked here (apply is refused above it).</summary>
    private void PickFeature(string id)
    {
        // Remove returns false when the id was not picked, and only then is it added. Tapping a,
        // b, a leaves just b.
        if (!_selected.Remove(id))
            _selected.Add(id);
        _cost.Value = _featuresConfig.GetCost(_selected, Scale);
        // Published after the list has changed, because the view answers by reading
        // SelectedFeatures and LeftFeatures.
        _selectedCount.OnNext(_selected.Count);
        UpdateCanApply();
    }

    /// <summary>
    /// All three must hold: picks within the limit, each pick unlocked, and the total affordable.
    /// With a limit of 2, a third pick turns this false until one is undone. An empty selection
    /// passes the first two, so a pass can be applied with no features.
    /// </summary>
    private void UpdateCanApply() =>
        _canApply.Value = _selected.Count <= _featuresLimit.Value &&
            _selected.All(_unlockedFeatures.IsUnlocked) &&
            _moneyService.CanMinus(_featuresConfig.GetCost(_selected, Scale));

    /// <summary>The plan is one object changed in place: every publication must reach the bars.</summary>
    private sealed class NeverEqual : IEqualityComparer<MovieStageFocusProcess>
    {
        public static readonly NeverEqual Instance = new();

        public bool Equals(MovieStageFocusProcess? x, MovieStageFocusProcess? y) => false;

        public int GetHashCode(MovieStageFocusProcess obj) => 0;
    }
}
