using System.Globalization;
using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using Solvane.Features.ResearchPoints;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Screens.Research;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Utils.Movie;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Research;

/// <summary>
/// The loaded company's research: it opens after the second released movie, research levels make programs visible
/// by epoch and studio level, and a program paid with research points and money runs six weeks on one employee and
/// then unlocks a channel, a random theme or card, or a creation feature through the service that owns it.
/// </summary>
public sealed class ResearchService : IGameSaveParticipant, IGameService, IInitializable, IDisposable
{
    public const string TableReference = "research_screen";
    public const string LevelToastHeaderKey = "new_epoch_unlock_toast_header";
    public const string LevelToastBodyKey = "new_epoch_unlock_toast_body";
    public const string LevelArgument = "level";
    public const int RequiredReleasedMovies = 2;

    private readonly ResearchProgramsConfig _config;
    private readonly EmployeesService _employeesService;
    private readonly ResearchStorageHandler _storageHandler;
    private readonly CompanyParticipantCreator<ResearchModel> _creator;
    private readonly ResearchPointsService _researchPointsService;
    private readonly MoneyService _moneyService;
    private readonly CompanyService _companyService;
    private readonly GameDateService _gameDateService;
    private readonly StudioService _studioService;
    private readonly MovieUnlockedThemesService _themesService;
    private readonly MovieUnlockedScenarioCardsService _scenarioCardsService;
    private readonly IMovieUnlockedDistributionTypes _distributionTypesService;
    private readonly MovieUnlockedCreationFeaturesService _creationFeaturesService;
    private readonly SignalBus _signalBus;
    private readonly MovieService _movieService;
    private readonly ResearchAnalytics _researchAnalytics;
    private readonly FeatureUnlockAnalytics _featureUnlockAnalytics;
    private readonly IEngineLog _log;
    private readonly ReactiveProperty<ResearchModel?> _currentResearch = new(null);
    private readonly Action<EmployeeActionCompletedSignal> _onActionCompleted;
    private readonly Action<MovieAddedSignal> _onMovieAdded;
    private readonly Action<OnNewEpochSignal> _onNewEpoch;
    private IDisposable? _studioSubscription;
    private bool _enabled;

    public ResearchService(
        ResearchProgramsConfig config,
        EmployeesService employeesService,
        ResearchStorageHandler storageHandler,
        CompanyParticipantCreator<ResearchModel> creator,
        ResearchPointsService researchPointsService,
        MoneyService moneyService,
        CompanyService companyService,
        GameDateService gameDateService,
        StudioService studioService,
        MovieUnlockedThemesService themesService,
        MovieUnlockedScenarioCardsService scenarioCardsService,
        IMovieUnlockedDistributionTypes distributionTypesService,
        MovieUnlockedCreationFeaturesService creationFeaturesService,
        SignalBus signalBus,
        MovieService movieService,
        ResearchAnalytics researchAnalytics,
        FeatureUnlockAnalytics featureUnlockAnalytics,
        IEngineLog log)
    {
        _config = config;
        _employeesService = employeesService;
        _storageHandler = storageHandler;
        _creator = creator;
        _researchPointsService = researchPointsService;
        _moneyService = moneyService;
        _companyService = companyService;
        _gameDateService = gameDateService;
        _studioService = studioService;
        _themesService = themesService;
        _scenarioCardsService = scenarioCardsService;
        _distributionTypesService = distributionTypesService;
        _creationFeaturesService = creationFeaturesService;
        _signalBus = signalBus;
        _movieService = movieService;
        _researchAnalytics = researchAnalytics;
        _featureUnlockAnalytics = featureUnlockAnalytics;
        _log = log;
        _onActionCompleted = OnActionCompleted;
        _onMovieAdded = OnMovieAdded;
        _onNewEpoch = OnNewEpoch;
    }

    /// <summary>The loaded company's research; announced again (the same object) after every change.</summary>
    public ReadOnlyReactiveProperty<ResearchModel?> CurrentResearch => _currentResearch;

    public void Initialize()
    {
    }

    /// <summary>
    /// The slot's research (a new company's from the settings), with the levels its date and studio already reach
    /// made visible without notices. The calendar and the studio load before research, so they are the slot's own.
    /// </summary>
    public void Load(Guid saveId)
    {
        _currentResearch.OnNext(_storageHandler.Get(saveId) ?? _creator.Create());
        var model = EnsureModel();
        var stale = model.UnlockedPrograms!.Where(id => !_config.TryGetResearch(id, out _)).Distinct().ToList();
        if (stale.Count > 0)
            _log.Warning($"This save lists the research programs {string.Join(", ", stale.Select(id => $"'{id}'"))}, which the research settings no longer have; they are not offered.");
        var date = _gameDateService.CurrentDate.CurrentValue ?? _gameDateService.Get(saveId);
        var level = _studioService.CurrentStudio.CurrentValue?.Level ?? _studioService.Get(saveId).Level;
        RefreshUnlockedPrograms(_gameDateService.GetEpoch(date), level, showToast: false);
    }

    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    /// <summary>A copy of the slot's stored research, or a new company's.</summary>
    public ResearchModel Get(Guid saveId) => _storageHandler.Get(saveId) ?? _creator.Create();

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _signalBus.Subscribe(_onActionCompleted);
            _signalBus.Subscribe(_onMovieAdded);
            _signalBus.Subscribe(_onNewEpoch);
            // The studio hands over its current value at once: enabling runs one refresh with notices.
            _studioSubscription = _studioService.CurrentStudio.Subscribe(_ => RefreshWithNotices());
        }
        else
        {
            _signalBus.TryUnsubscribe(_onActionCompleted);
            _signalBus.TryUnsubscribe(_onMovieAdded);
            _signalBus.TryUnsubscribe(_onNewEpoch);
            _studioSubscription?.Dispose();
            _studioSubscription = null;
        }
    }

    public void Dispose()
    {
        SetEnabled(false);
        _currentResearch.Dispose();
    }

    public IReadOnlyList<ResearchProgramCategory> GetAllCategories() => Enum.GetValues<ResearchProgramCategory>();

    /// <summary>The categories the post may research; none for a post the settings do not name.</summary>
    public List<ResearchProgramCategory> GetAllowedCategories(EmployeeSpecialization specialization) =>
        _config.AllowedCategories?.GetValueOrDefault(specialization) is { } allowed ? [.. allowed] : [];

    public List<ResearchProgramCategory> GetAvailableCategories(EmployeeSpecialization specialization) => GetAllowedCategories(specialization);

    /// <summary>The one post that may research the category; none when no post or several may.</summary>
    public EmployeeSpecialization? GetRequiredSpecialization(ResearchProgramCategory category)
    {
        var posts = (_config.AllowedCategories ?? []).Where(p => p.Value?.Contains(category) == true).Select(p => p.Key).ToList();
        return posts.Count == 1 ? posts[0] : null;
    }

    /// <summary>The visible programs of the categories, in the order they became visible.</summary>
    public List<string> GetVisibleProgramsIds(IEnumerable<ResearchProgramCategory>? categories) =>
        GetUnlockedResearchIds(categories).Where(CanResearchBeShown).ToList();

    /// <summary>The visible programs of those of the categories the post may research.</summary>
    public List<string> GetAvailableProgramsIds(EmployeeSpecialization specialization, IEnumerable<ResearchProgramCategory>? categories)
    {
        var allowed = GetAllowedCategories(specialization);
        return GetVisibleProgramsIds(categories?.Where(allowed.Contains));
    }

    public List<string> GetProgramsIds(EmployeeSpecialization specialization, IEnumerable<ResearchProgramCategory>? categories) =>
        GetAvailableProgramsIds(specialization, categories);

    /// <summary>The visible ids of those categories in list order; an id the settings no longer have is left out.</summary>
    public List<string> GetUnlockedResearchIds(IEnumerable<ResearchProgramCategory>? categories)
    {
        if (categories is null)
            return [];
        var wanted = categories.ToHashSet();
        var ids = new List<string>();
        foreach (var id in _currentResearch.Value?.UnlockedPrograms ?? [])
        {
            if (_config.TryGetResearch(id, out var program) && wanted.Contains(program!.Category))
                ids.Add(id);
        }

        return ids;
    }

    /// <summary>The program of that id; an id the settings lack is an error.</summary>
    public ResearchProgramConfig GetProgram(string id) => _config.GetResearch(id);

    public bool TryGetProgram(string? id, out ResearchProgramConfig? program) => _config.TryGetResearch(id, out program);

    public bool IsCompleted(string? id) => id is not null && _currentResearch.Value?.CompletedResearchIds?.Contains(id) == true;

    public bool CanAffordResearchPoints(string? id) =>
        string.IsNullOrEmpty(id) || _researchPointsService.CanMinus(GetProgram(id).ResearchPointsCost);

    public bool CanAffordMoney(string? id) => string.IsNullOrEmpty(id) || _moneyService.CanMinus(GetProgram(id).MoneyCost);

    /// <summary>Whether finishing the program now would unlock anything.</summary>
    public bool CanResearchUnlockSomething(ResearchProgramConfig? program) => program switch
    {
        ResearchProgramDistributionConfig channel => !_distributionTypesService.IsUnlocked(channel.UnlockDistributionType),
        ResearchProgramThemeConfig => _themesService.HasLockedThemes(),
        ResearchProgramScenarioCardConfig => _scenarioCardsService.HasLockedScenarioCards(),
        ResearchProgramMovieCreationFeatureConfig feature => !_creationFeaturesService.IsUnlocked(feature.UnlockCreationFeatureId),
        _ => false,
    };

    /// <summary>Channel and feature programs are done once; theme and card programs can be repeated.</summary>
    public static bool ShouldSaveCompletedResearch(ResearchProgramConfig? program) =>
        program is not (ResearchProgramThemeConfig or ResearchProgramScenarioCardConfig);

    /// <summary>Listed unless a one-shot program is done or the program has nothing left to unlock.</summary>
    public bool CanResearchBeShown(string id)
    {
        var program = GetProgram(id);
        if (ShouldSaveCompletedResearch(program) && IsCompleted(id))
            return false;
        return CanResearchUnlockSomething(program);
    }

    /// <summary>How many employees are researching that program now.</summary>
    public int CountRunningResearches(string? id) =>
        RunningResearches().Count(action => string.Equals(action.ResearchId, id, StringComparison.Ordinal));

    /// <summary>
    /// How many employees are researching a program of that kind now. A running program the settings no longer
    /// have is of no kind.
    /// </summary>
    public int CountRunningResearchesOfType<T>()
        where T : ResearchProgramConfig =>
        RunningResearches().Count(action => _config.TryGetResearch(action.ResearchId, out var program) && program is T);

    /// <summary>
    /// As many theme (card) researches may run at once as themes (cards) are locked; any other program on one
    /// employee at a time.
    /// </summary>
    public bool CanResearchBeStarted(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return false;
        return GetProgram(id) switch
        {
            ResearchProgramThemeConfig => CountRunningResearchesOfType<ResearchProgramThemeConfig>() < CountLockedThemes(),
            ResearchProgramScenarioCardConfig => CountRunningResearchesOfType<ResearchProgramScenarioCardConfig>() < CountLockedScenarioCards(),
            _ => CountRunningResearches(id) == 0,
        };
    }

    public int CountLockedThemes() => _themesService.CountLockedThemes();

    public int CountLockedScenarioCards() => _scenarioCardsService.CountLockedScenarioCards();

    /// <summary>
    /// An idle employee, a visible program that is not done and can still unlock something, a category his post
    /// may research, room for one more such research, and the points and money to pay without debt.
    /// </summary>
    public bool CanResearch(EmployeeModel? employee, string? id)
    {
        if (employee is null || employee.CurrentAction is not null)
            return false;
        if (string.IsNullOrEmpty(id) || IsCompleted(id))
            return false;
        var program = GetProgram(id);
        return CanResearchUnlockSomething(program) &&
            _currentResearch.Value?.UnlockedPrograms?.Contains(id) == true &&
            GetAllowedCategories(employee.Specialization).Contains(program.Category) &&
            CanResearchBeStarted(id) &&
            _researchPointsService.CanMinus(program.ResearchPointsCost) &&
            _moneyService.CanMinus(program.MoneyCost);
    }

    /// <summary>Pays the program and puts the employee on it for six weeks; false, charging nothing, when he cannot.</summary>
    public bool TryResearch(EmployeeModel? employee, string? id)
    {
        if (!CanResearch(employee, id))
            return false;
        var program = GetProgram(id!);
        _researchPointsService.TryMinus(program.ResearchPointsCost);
        _moneyService.TryMinus(program.MoneyCost);
        _employeesService.StartAction(employee!.Specialization, new ResearchEmployeeAction { ResearchId = id });
        _researchAnalytics.TrackResearchStarted(employee, id, program);
        _companyService.AutoSave();
        return true;
    }

    /// <summary>
    /// Opens the research levels the epoch and studio level reach and makes their programs visible; with
    /// <paramref name="showToast"/> each new level is announced, the lowest first, and the change is saved.
    /// </summary>
    public void RefreshUnlockedPrograms(int epoch, int studioLevel, bool showToast)
    {
        var model = EnsureModel();
        var openLevels = (_config.UnlockRules ?? [])
            .Where(rule => rule is not null && epoch >= rule.RequiredEpoch && studioLevel >= rule.RequiredStudioLevel)
            .Select(rule => rule!.ResearchLevel)
            .ToHashSet();
        var newIds = new List<string>();
        var newLevels = new List<int>();
        foreach (var (id, program) in _config.GetAllResearches())
        {
            if (!openLevels.Contains(program.Level) || model.UnlockedPrograms!.Contains(id) || newIds.Contains(id))
                continue;
            newIds.Add(id);
            if (!newLevels.Contains(program.Level))
                newLevels.Add(program.Level);
        }

        if (newIds.Count == 0)
            return;
        model.UnlockedPrograms!.AddRange(newIds);
        NotifyChanged();
        foreach (var level in newLevels)
        {
            _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeResearchLevel, level.ToString(CultureInfo.InvariantCulture),
                FeatureUnlockAnalytics.TriggerYear, showToast);
        }

        if (!showToast)
            return;
        foreach (var level in newLevels.Order())
            ShowResearchLevelUnlockedToast(level);
        _companyService.AutoSave();
    }

    /// <summary>Applies a finished research of the post; a program done already, gone from the settings or with nothing left to unlock ends silently.</summary>
    public void CompleteResearch(string? programId, EmployeeSpecialization specialization)
    {
        if (programId is null || IsCompleted(programId))
            return;
        if (!_config.TryGetResearch(programId, out var program))
        {
            _log.Warning($"The research '{programId}' that the {specialization} finished is no longer in the research settings; it unlocks nothing.");
            return;
        }

        if (!ProcessResearch(program!, out var name, out var unlockedId))
            return;
        if (ShouldSaveCompletedResearch(program))
        {
            EnsureModel().CompletedResearchIds!.Add(programId);
            NotifyChanged();
        }

        _researchAnalytics.TrackResearchCompleted(programId, program, specialization, unlockedId);
        var toast = name is null ? new ResearchEndedToastParams(programId) : new ResearchEndedToastParams(name);
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.ImageToast, toast, OpenScreenSignal.OpenType.Open, null));
        _companyService.AutoSave();
    }

    /// <summary>The model present with both lists, the creator's when there is none.</summary>
    public ResearchModel EnsureModel()
    {
        if (_currentResearch.Value is not { } model)
        {
            model = _creator.Create();
            _currentResearch.OnNext(model);
        }

        model.CompletedResearchIds ??= [];
        model.UnlockedPrograms ??= [];
        return model;
    }

    private void RefreshWithNotices() =>
        RefreshUnlockedPrograms(_gameDateService.GetEpoch(), _studioService.CurrentStudio.CurrentValue?.Level ?? 0, showToast: true);

    private void OnNewEpoch(OnNewEpochSignal signal) => RefreshWithNotices();

    /// <summary>Research opens, silently, once the company has released its second movie.</summary>
    private void OnMovieAdded(MovieAddedSignal signal)
    {
        if (_currentResearch.Value is not { } model || model.IsFeatureUnlocked)
            return;
        if (_movieService.CurrentMoviesHistory.CurrentValue?.Movies is not { } movies || movies.Count < RequiredReleasedMovies)
            return;
        model.IsFeatureUnlocked = true;
        _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeResearch, FeatureUnlockAnalytics.TypeResearch, FeatureUnlockAnalytics.TriggerMoviesCount, false);
        NotifyChanged();
        _companyService.AutoSave();
    }

    private void OnActionCompleted(EmployeeActionCompletedSignal signal)
    {
        if (signal.Action is ResearchEmployeeAction action)
            CompleteResearch(action.ResearchId, signal.EmployeeSpecialization);
    }

    /// <summary>Unlocks what the program names; false when there was nothing left to unlock.</summary>
    private bool ProcessResearch(ResearchProgramConfig program, out LocalizedString? name, out string? unlockedId)
    {
        name = null;
        unlockedId = null;
        switch (program)
        {
            case ResearchProgramDistributionConfig channel:
                var type = channel.UnlockDistributionType;
                if (!_distributionTypesService.TryUnlock(type))
                    return false;
                name = MovieDistributionTypeLocalizationHelper.GetName(type);
                unlockedId = type.ToString();
                _signalBus.Fire(new MovieDistributionTypeUnlockedSignal(type));
                return true;
            case ResearchProgramThemeConfig:
                if (!_themesService.TryUnlockRandom(out var themeId) || themeId is null)
                    return false;
                name = MovieThemeLocalizationHelper.GetName(themeId);
                unlockedId = themeId;
                return true;
            case ResearchProgramScenarioCardConfig:
                if (!_scenarioCardsService.TryUnlockRandom(out var cardId) || cardId is null)
                    return false;
                name = MovieScenarioCardLocalizationHelper.GetName(cardId);
                unlockedId = cardId;
                return true;
            case ResearchProgramMovieCreationFeatureConfig feature:
                if (string.IsNullOrEmpty(feature.UnlockCreationFeatureId) || !_creationFeaturesService.TryUnlock(feature.UnlockCreationFeatureId))
                    return false;
                name = MovieCreationFeatureLocalizationHelper.GetName(feature.UnlockCreationFeatureId);
                unlockedId = feature.UnlockCreationFeatureId;
                return true;
            default:
                return false;
        }
    }

    private IEnumerable<ResearchEmployeeAction> RunningResearches() =>
        (_employeesService.CurrentEmployees.CurrentValue?.Employees ?? []).Select(e => e?.CurrentAction).OfType<ResearchEmployeeAction>();

    private void ShowResearchLevelUnlockedToast(int level)
    {
        var toast = new ToastParams(
            new ToastHeaderParams(new LocalizedString(TableReference, LevelToastHeaderKey)),
            new ToastBodyParams(new LocalizedString(TableReference, LevelToastBodyKey).With(LevelArgument, level)),
            new ToastContinueButtonParams(null, null, closeAfterApply: false));
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.ImageToast, toast, OpenScreenSignal.OpenType.Open, null));
    }

    private void NotifyChanged() => _currentResearch.OnNext(_currentResearch.Value);
}
