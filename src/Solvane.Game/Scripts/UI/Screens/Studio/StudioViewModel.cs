/*
 * Decides what the studio hub shows and offers, and routes its actions to services and screens.
 * Changes of the studio, the movie or the creation model lead to UpdateStudioTemplateSpawnData,
 * which publishes a choice for the view. The view asks for the menu entries of the moment; picking
 * one first announces OnActionSubmitted, then opens a screen or starts a stage. A loaded save
 * arrives as a signal, refreshes the choice at once and reopens unfinished work a frame later.
 * Initialize connects the signals, and Dispose disconnects them and cancels the waiting callback.
 */
using R3;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Sequel;
using Solvane.Features.Research;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Screens.EmployeeHiring;
using Solvane.UI.Screens.EmployeeStudy;
using Solvane.UI.Screens.FilmAnalysis;
using Solvane.UI.Screens.MovieCreation.ActorsScreen;
using Solvane.UI.Screens.MovieCreation.ScenarioScreen;
using Solvane.UI.Screens.Research;
using Solvane.UI.Screens.Studio.EmployeesActions;
using Solvane.UI.Screens.Studio.Sidebar;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// The studio hub, the home screen of a running company. Beside choosing the office to show, it does five things for
/// the rest of the game: it pauses the calendar while its side menu is open or the office is changing; it reopens
/// the screen of an unfinished creation stage (and the results of finished releases) when it is registered and
/// after every load; it announces each time it becomes the top screen; it offers the next office; and it turns the
/// employee actions of the side menu into their screens.
/// </summary>
public sealed class StudioViewModel : ScreenViewModelBase, IInitializable
{
    /// <summary>
    /// The source named to analytics when the offer is opened from the side menu. An offer raised
    /// by the level-up signal is not tracked in this class.
    /// </summary>
    public const string UpgradeOfferSourceButton = "button";

    private readonly ScreenManager _screenManager;
    private readonly ScreenRegistry _screenRegistry;
    private readonly GameDateService _gameDateService;
    private readonly SignalBus _signalBus;
    private readonly EmployeesService _employeesService;
    private readonly StudioService _studioService;
    private readonly StudioUpgradeService _studioUpgradeService;
    private readonly ResearchService _researchService;
    private readonly FilmAnalysisService _filmAnalysisService;
    private readonly MovieService _movieService;
    private readonly MovieSequelService _movieSequelService;
    /// <summary>
    /// Keyed by studio level. A missing key and a null value are treated alike: the error is logged
    /// and no room is shown.
    /// </summary>
    private readonly IReadOnlyDictionary<int, StudioTemplateConfig> _studioTemplateConfigs;
    private readonly MovieCreationService _movieCreationService;
    private readonly MovieCreationConceptStageService _conceptStageService;
    private readonly MovieCreationPreProduction1StageService _preProduction1StageService;
    private readonly MovieCreationPreProduction2StageService _preProduction2StageService;
    private readonly MovieCreationExpStageService _expStageService;
    private readonly MovieDistributionReleaseStageService _releaseStageService;
    private readonly MovieMarketingService _marketingService;
    private readonly ProgressionAnalytics _progressionAnalytics;
    private readonly GameLoop _loop;
    private readonly IEngineLog _log;
    private readonly Subject<Unit> _onGameSaveLoaded = new();
    private readonly Subject<Unit> _onActionSubmitted = new();
    private readonly ReactiveProperty<StudioTemplateSpawnData?> _studioTemplateSpawnData;
    private readonly IReadOnlyList<MainAction> _mainActions;
    private readonly IReadOnlyList<EmployeeAction> _employeeActions;
    /// <summary>
    /// The reopening that waits for the next frame after a load; null when none is waiting.
    /// </summary>
    private IDisposable? _pendingReopening;
    /// <summary>
    /// Set by Initialize, so that Dispose unsubscribes only what was really subscribed and does it
    /// once.
    /// </summary>
    private bool _signalsSubscribed;

    public StudioViewModel(
        ScreenManager screenManager,
        ScreenRegistry screenRegistry,
        CompanyService companyService,
        GameDateService gameDateService,
        SignalBus signalBus,
        EmployeesService employeesService,
        StudioService studioService,
        StudioUpgradeService studioUpgradeService,
        ResearchService researchService,
        FilmAnalysisService filmAnalysisService,
        MovieService movieService,
        MovieSequelService movieSequelService,
        IReadOnlyDictionary<int, StudioTemplateConfig> studioTemplateConfigs,
        MovieCreationService movieCreationService,
        MovieCreationConceptStageService conceptStageService,
        MovieCreationPreProduction1StageService preProduction1StageService,
        MovieCreationPreProduction2StageService preProduction2StageService,
        MovieCreationExpStageService expStageService,
        MovieDistributionReleaseStageService releaseStageService,
        MovieMarketingService marketingService,
        ProgressionAnalytics progressionAnalytics,
        GameLoop loop,
        IEngineLog log)
    {
        _screenManager = screenManager;
        _screenRegistry = screenRegistry;
        _gameDateService = gameDateService;
        _signalBus = signalBus;
        _employeesService = employeesService;
        _studioService = studioService;
        _studioUpgradeService = studioUpgradeService;
        _researchService = researchService;
        _filmAnalysisService = filmAnalysisService;
        _movieService = movieService;
        _movieSequelService = movieSequelService;
        _studioTemplateConfigs = studioTemplateConfigs;
        _movieCreationService = movieCreationService;
        _conceptStageService = conceptStageService;
        _preProduction1StageService = preProduction1StageService;
        _preProduction2StageService = preProduction2StageService;
        _expStageService = expStageService;
        _releaseStageService = releaseStageService;
        _marketingService = marketingService;
        _progressionAnalytics = progressionAnalytics;
        _loop = loop;
        _log = log;
        CompanyName = companyService.CurrentName;

        // Starts as null and is filled by the subscriptions at the end of the constructor, which
        // is why the fields they read are assigned before them.
        _studioTemplateSpawnData = new ReactiveProperty<StudioTemplateSpawnData?>(null);
        Cd.Add(_onGameSaveLoaded);
        Cd.Add(_onActionSubmitted);
        Cd.Add(_studioTemplateSpawnData);
        // The commands exist before the action lists, whose click handlers call them; the handlers
        // look the commands up only when an entry is clicked.
        EmployeeActionCommand = Command<EmployeeActionCommandParams>(OnEmployeeActionCommand);
        PauseGameCommand = Command<Unit>(_ => PauseGame());
        ResumeGameCommand = Command<Unit>(_ => ResumeGame());
        NewProjectCommand = Command<Unit>(_ => NewProject());
        NewOfficeCommand = Command<Unit>(_ => NewOffice());

        // An entry is offered while its condition holds and its screen exists; a screen added to the screen list
        // brings its entry with it.
        _mainActions =
        [
            new(ScreenIds.FilmCreation_Concept, StudioSidebarLocalizationHelper.NewProject, () => !IsMovieInProduction(), () => NewProjectCommand.Execute(Unit.Default)),
            new(ScreenIds.Marketing, StudioSidebarLocalizationHelper.Marketing, () => IsMovieInProduction() && _marketingService.IsFeatureAvailable(), () => SubmitAndOpen(ScreenIds.Marketing)),
            new(ScreenIds.MovieSequel, StudioSidebarLocalizationHelper.MovieSequel, IsSequelAvailable, () => SubmitAndOpen(ScreenIds.MovieSequel)),
            new(ScreenIds.MovieHistory, StudioSidebarLocalizationHelper.ProjectsHistory, HasReleasedMovies, () => SubmitAndOpen(ScreenIds.MovieHistory)),
            new(ScreenIds.ImageToast, StudioSidebarLocalizationHelper.NewOffice, () => _studioUpgradeService.CanLevelUpStudio.CurrentValue, () => NewOfficeCommand.Execute(Unit.Default)),
        ];
        // Each condition requires an idle employee, so a busy or missing one is offered nothing.
        // On top of that, the producer cannot be replaced, and research is held back while the
        // movie shoots.
        _employeeActions =
        [
            new(ScreenIds.EmployeeStudy, StudioSidebarLocalizationHelper.Employee_Study, StudioEmployeeActionType.Study,
                (_, employee) => IsStudyUnlocked() && IsIdle(employee)),
            new(ScreenIds.EmployeeHiring, StudioSidebarLocalizationHelper.Employee_Replace, StudioEmployeeActionType.Hiring,
                (post, employee) => post != EmployeeSpecialization.Producer && IsIdle(employee)),
            new(ScreenIds.Research, StudioSidebarLocalizationHelper.Employee_Research, StudioEmployeeActionType.Research,
                (_, employee) => IsIdle(employee) && IsResearchUnlocked() && !IsShooting()),
            new(ScreenIds.FilmAnalysis, StudioSidebarLocalizationHelper.Employee_FilmAnalysis, StudioEmployeeActionType.FilmAnalysis,
                (_, employee) => IsIdle(employee) && _filmAnalysisService.HasAvailableMoviesForEmployees()),
        ];

        // The office depends on the studio's level and on the production stage. CurrentMovie
        // reports another movie being set, while OnModelUpdated covers updates of the creation
        // model, such as a step into shooting, so both are heard.
        _studioService.CurrentStudio.Subscribe(_ => UpdateStudioTemplateSpawnData()).AddTo(Cd);
        _movieCreationService.CurrentMovie.Subscribe(_ => UpdateStudioTemplateSpawnData()).AddTo(Cd);
        _movieCreationService.OnModelUpdated.Subscribe(_ => UpdateStudioTemplateSpawnData()).AddTo(Cd);
        UpdateStudioTemplateSpawnData();
    }

    /// <summary>Fires after a save has loaded, once the template choice is refreshed.</summary>
    public Observable<Unit> OnGameSaveLoaded => _onGameSaveLoaded;

    /// <summary>Fires whenever a side-menu action is carried out.</summary>
    public Observable<Unit> OnActionSubmitted => _onActionSubmitted;

    public ReadOnlyReactiveProperty<StudioTemplateSpawnData?> StudioTemplateSpawnData => _studioTemplateSpawnData;

    public ReadOnlyReactiveProperty<string?> CompanyName { get; }

    public ReactiveCommand<EmployeeActionCommandParams> EmployeeActionCommand { get; }

    public ReactiveCommand<Unit> PauseGameCommand { get; }

    public ReactiveCommand<Unit> ResumeGameCommand { get; }

    public ReactiveCommand<Unit> NewProjectCommand { get; }

    public ReactiveCommand<Unit> NewOfficeCommand { get; }

    /// <summary>
    /// The constructor leaves the signal bus alone; until this has run, neither a loaded save nor a
    /// level-up offer reaches the hub.
    /// </summary>
    public void Initialize()
    {
        _signalBus.Subscribe<GameSaveLoadedSignal>(OnGameSaveLoadedSignal);
        _signalBus.Subscribe<StudioLevelUpAvailableSignal>(OnStudioLevelUpAvailable);
        _signalsSubscribed = true;
    }

    public override void Dispose()
    {
        // Cancelled first, so a reopening still waiting for its frame cannot open screens for a
        // disposed view model.
        _pendingReopening?.Dispose();
        _pendingReopening = null;
        if (_signalsSubscribed)
        {
            _signalsSubscribed = false;
            _signalBus.TryUnsubscribe<GameSaveLoadedSignal>(OnGameSaveLoadedSignal);
            _signalBus.TryUnsubscribe<StudioLevelUpAvailableSignal>(OnStudioLevelUpAvailable);
        }

        base.Dispose();
    }

    /// <summary>
    /// Covers the hub being registered with work already under way; later loads reach the same
    /// method through GameSaveLoaded.
    /// </summary>
    public override void OnScreenRegistered() => LoadProgressStages();

    public override void OnScreenActivated() => _signalBus.Fire(new StudioScreenOpenedSignal());

    /// <summary>
    /// A load refreshes the office at once; the unfinished work reopens a frame later, once the caller of the load has
    /// closed its menus (the load list and company creation close everything above the hub after loading).
    /// </summary>
    public void GameSaveLoaded()
    {
        // The choice is refreshed before the event because the view reads its current value in the
        // handler, where it rebuilds the room without a fade.
        UpdateStudioTemplateSpawnData();
        _onGameSaveLoaded.OnNext(Unit.Default);
        // A second load before the frame comes replaces the first one's callback, so the screens
        // are reopened once and not twice.
        _pendingReopening?.Dispose();
        _pendingReopening = _loop.NextFrame(() =>
        {
            _pendingReopening = null;
            LoadProgressStages();
        });
    }

    /// <summary>The office pair of the studio's level, or its shooting stage while the movie in production shoots; null when none can be shown.</summary>
    public void UpdateStudioTemplateSpawnData()
    {
        if (_studioService.CurrentStudio.CurrentValue is not { } studio)
        {
            SetSpawnData(null);
            return;
        }

        // The level is looked up exactly, with no fallback to a lower one. With a studio at level
        // 2 and a movie in Production1, configuration 2 is published with useShootingStage true;
        // once the stage is no longer a shooting one, the same configuration is published with
        // false, and the view sees a different pair.
        if (!_studioTemplateConfigs.TryGetValue(studio.Level, out var config) || config is null)
        {
            _log.Error($"Studio prefab config for level {studio.Level} is not configured.");
            SetSpawnData(null);
            return;
        }

        // Shooting is decided before the office paths are looked at. A level without both stage
        // paths shows no room during the shoot, even when its office paths are complete.
        if (IsShooting())
        {
            if (config.HasShootingStageTemplatePaths())
            {
                SetSpawnData(new StudioTemplateSpawnData(config, useShootingStage: true));
                return;
            }

            _log.Error($"Shooting stage prefab paths for studio level {studio.Level} are not configured.");
            SetSpawnData(null);
            return;
        }

        if (config.HasStudioTemplatePaths())
        {
            SetSpawnData(new StudioTemplateSpawnData(config, useShootingStage: false));
            return;
        }

        _log.Error($"Studio prefab paths for studio level {studio.Level} are not configured.");
        SetSpawnData(null);
    }

    /// <summary>Reopens the screen of the step the movie in production waits at, then the results of finished releases.</summary>
    public void LoadProgressStages()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is { } creation)
        {
            // A creation without a movie yields the default genre. An original that is missing or
            // has an empty Guid becomes null, so the screens opened below receive either a real id
            // or none.
            var genre = creation.Movie?.Genre ?? default;
            var original = creation.OriginalMovieId?.Value is { } id && id != Guid.Empty ? id : (Guid?)null;
            // Only stages that wait for the player on a screen are listed. For the others, the
            // shooting stages Production1 and Production2 among them, nothing is opened here.
            switch (creation.ProductionStage)
            {
                case MovieStage.Scenario:
                    _screenManager.Open(ScreenIds.FilmCreation_Concept_Scenario, new MovieCreationScenarioParams(genre, original), null);
                    break;
                case MovieStage.Actors:
                    _screenManager.Open(ScreenIds.FilmCreation_Concept_Actors, new MovieCreationActorsParams(genre, original), null);
                    break;
                case MovieStage.PreProduction1:
                    _preProduction1StageService.OpenWindow();
                    break;
                case MovieStage.PreProduction2:
                    _preProduction2StageService.OpenWindow();
                    break;
                case MovieStage.Exp:
                    _expStageService.OpenWindow();
                    break;
            }
        }

        // Runs whether or not a movie is in production, since finished releases do not depend on
        // the current creation.
        _releaseStageService.OpenCompletedReleases();
    }

    /// <summary>The main actions offered now, in menu order.</summary>
    public StudioSidebarElementParams[] GetAvailableMainActions() =>
        _mainActions
            .Where(a => _screenRegistry.Contains(a.ScreenId) && a.Condition())
            .Select(a => new StudioSidebarElementParams(a.Label(), a.OnClick))
            .ToArray();

    /// <summary>What the holder of the post can be sent to do now; nothing for a busy employee.</summary>
    public StudioSidebarElementParams[] GetAvailableEmployeeActions(EmployeeSpecialization specialization)
    {
        // An unknown post or an absent employee list gives null, which IsIdle rejects, so the
        // result is then empty and the view hides the menu.
        var employee = _employeesService.CurrentEmployees.CurrentValue?.GetEmployee(specialization);
        return _employeeActions
            .Where(a => _screenRegistry.Contains(a.ScreenId) && a.Condition(specialization, employee))
            .Select(a => new StudioSidebarElementParams(a.Label(), () => EmployeeActionCommand.Execute(new EmployeeActionCommandParams(specialization, a.ActionType))))
            .ToArray();
    }

    /// <summary>
    /// Opens the offer without being asked, at the cost of the rule the signal carries; a signal
    /// without a rule opens nothing. It does not announce OnActionSubmitted, since no menu entry
    /// was picked.
    /// </summary>
    public void OnStudioLevelUpAvailable(StudioLevelUpAvailableSignal signal)
    {
        if (signal.Rule is { } rule)
            OpenNewOfficeScreen(rule.UpgradeCost);
    }

    /// <summary>The offer of the next office at its price; applying it buys the level if it can still be bought.</summary>
    public void OpenNewOfficeScreen(int applyCost) =>
        _screenManager.Open(ScreenIds.ImageToast, new NewOfficeScreenParams(applyCost, () => _studioUpgradeService.TryLevelUpStudio()), null);

    /// <summary>The offer picked from the side menu, reported as such; nothing when there is no next level.</summary>
    public void OpenNewOfficeScreen()
    {
        if (!_studioUpgradeService.TryGetNextUpgradeRule(out var rule))
            return;
        // Without a studio the level counts as 0 and the offer is reported as 0 to 1; at level 2
        // it is reported as 2 to 3.
        var level = _studioService.CurrentStudio.CurrentValue?.Level ?? 0;
        _progressionAnalytics.TrackStudioUpgradeOffered(level, level + 1, rule, UpgradeOfferSourceButton);
        OpenNewOfficeScreen(rule.UpgradeCost);
    }

    public void OnEmployeeActionCommand(EmployeeActionCommandParams action)
    {
        // Announced before the choice is examined, so the side menu closes even when a guard below
        // turns the action down.
        _onActionSubmitted.OnNext(Unit.Default);
        // Study and research check their unlocks again, because the command is public and can be
        // executed without going through the menu's conditions. The employee being idle is checked
        // only when the menu is built.
        switch (action.ActionType)
        {
            case StudioEmployeeActionType.Study when IsStudyUnlocked():
                _screenManager.Open(ScreenIds.EmployeeStudy, new EmployeeStudyParams(action.Specialization), null);
                break;
            case StudioEmployeeActionType.Research when IsResearchUnlocked():
                _screenManager.Open(ScreenIds.Research, new ResearchParams(action.Specialization), null);
                break;
            case StudioEmployeeActionType.Hiring:
                _screenManager.Open(ScreenIds.EmployeeHiring, new EmployeeHiringParams(action.Specialization), null);
                break;
            case StudioEmployeeActionType.FilmAnalysis:
                _screenManager.Open(ScreenIds.FilmAnalysis, new FilmAnalysisParams(action.Specialization), null);
                break;
        }
    }

    // Every choice is announced, a null after a null too, so the view hears each one and compares the pair itself.
    private void SetSpawnData(StudioTemplateSpawnData? data) => _studioTemplateSpawnData.OnNext(data);

    private void OnGameSaveLoadedSignal(GameSaveLoadedSignal signal) => GameSaveLoaded();

    /// <summary>
    /// Marks this screen as freezing the timeline and also stops the calendar directly, so the
    /// pause does not wait for the screen manager's next refresh.
    /// </summary>
    private void PauseGame()
    {
        IsTimelineFrozen = true;
        _gameDateService.Pause();
    }

    /// <summary>
    /// Withdraws only the hub's own claim. The date service is not started here; the screen
    /// manager's refresh settles the timeline afterwards.
    /// </summary>
    private void ResumeGame()
    {
        IsTimelineFrozen = false;
        _screenManager.RefreshTimelineFreezing();
    }

    private void NewProject()
    {
        // The announcement is handled synchronously: the view closes its menu and may send
        // ResumeGameCommand before the stage starts. The reverse order would do that after the
        // stage's own work.
        _onActionSubmitted.OnNext(Unit.Default);
        _conceptStageService.StartStage();
    }

    private void NewOffice()
    {
        _onActionSubmitted.OnNext(Unit.Default);
        OpenNewOfficeScreen();
    }

    /// <summary>
    /// Serves the entries whose screens take no parameters. The menu is put away before the screen
    /// opens, as in NewProject.
    /// </summary>
    private void SubmitAndOpen(string screenId)
    {
        _onActionSubmitted.OnNext(Unit.Default);
        _screenManager.Open(screenId, null, null);
    }

    /// <summary>
    /// True for the whole creation, shooting included, so it is wider than IsShooting.
    /// </summary>
    private bool IsMovieInProduction() => _movieCreationService.CurrentMovie.CurrentValue is not null;

    /// <summary>
    /// Without a current movie the stage is null, which matches neither pattern, so the answer is
    /// false.
    /// </summary>
    private bool IsShooting() =>
        _movieCreationService.CurrentMovie.CurrentValue?.ProductionStage is MovieStage.Production1 or MovieStage.Production2;

    /// <summary>
    /// A history that is absent, has no list or has an empty list counts as no released movie.
    /// </summary>
    private bool HasReleasedMovies() => _movieService.CurrentMoviesHistory.CurrentValue?.Movies is { Count: > 0 };

    /// <summary>
    /// A sequel needs a released movie to follow, no movie in production and the unlocked feature.
    /// </summary>
    private bool IsSequelAvailable() => HasReleasedMovies() && !IsMovieInProduction() && _movieSequelService.IsFeatureUnlocked();

    private bool IsStudyUnlocked() => _employeesService.CurrentEmployees.CurrentValue is { IsStudyFeatureUnlocked: true };

    private bool IsResearchUnlocked() => _researchService.CurrentResearch.CurrentValue is { IsFeatureUnlocked: true };

    /// <summary>
    /// Null is not idle: an empty post fails the pattern just as an employee with a current action
    /// does.
    /// </summary>
    private static bool IsIdle(EmployeeModel? employee) => employee is { CurrentAction: null };

    /// <summary>
    /// A main menu entry. ScreenId is checked against the registry and need not be what OnClick
    /// opens directly: the new project entry starts a stage instead. Label and Condition are
    /// functions, so they are evaluated when the menu is built.
    /// </summary>
    private sealed record MainAction(string ScreenId, Func<LocalizedString> Label, Func<bool> Condition, Action OnClick);

    /// <summary>
    /// An employee entry. It has no click handler of its own: ActionType travels with the post
    /// through EmployeeActionCommand, and OnEmployeeActionCommand picks the screen. Condition
    /// receives the post as well as its holder, who may be null.
    /// </summary>
    private sealed record EmployeeAction(
        string ScreenId, Func<LocalizedString> Label, StudioEmployeeActionType ActionType, Func<EmployeeSpecialization, EmployeeModel?, bool> Condition);
}
