using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.Features.LevelProcessing;
using Solvane.UI.Utils;
using Solvane.Utils;

namespace Solvane.Features.Employees;

/// <summary>
/// The loaded company's staff: the six posts, new and random employees, hiring, levels, and the six-week jobs
/// that end by themselves on the first calendar step at which their time is up.
/// </summary>
public sealed class EmployeesService : IGameSaveParticipant, IGameService, IInitializable, IDisposable
{
    public const int ActionDurationWeeks = 6;

    /// <summary>What each gained level adds to speed, mastery and research.</summary>
    public const int StatsGainPerLevel = 5;

    private static readonly EmployeeSpecialization[] HiredPosts =
    [
        EmployeeSpecialization.ProductionDesigner,
        EmployeeSpecialization.Cinematographer,
        EmployeeSpecialization.Editor,
        EmployeeSpecialization.SoundEngineer,
        EmployeeSpecialization.VFXDesigner,
    ];

    private readonly EmployeesStorageHandler _storageHandler;
    private readonly CompanyParticipantCreator<EmployeesModel> _modelCreator;
    private readonly SaveParticipantModel<EmployeesModel> _currentEmployees;
    private readonly EmployeesHiringConfig _hiringConfig;
    private readonly EmployeesLevelingConfig _levelingConfig;
    private readonly GameDateService _gameDateService;
    private readonly CompanyService _companyService;
    private readonly SignalBus _signalBus;
    private readonly EmployeesSkinsConfig _skinsConfig;
    private readonly FeatureUnlockAnalytics _featureUnlockAnalytics;
    private readonly IRandomSource _random;
    private readonly IEngineLog _log;
    private IDisposable? _dateSubscription;
    private bool _enabled;

    public EmployeesService(
        EmployeesStorageHandler storageHandler,
        CompanyParticipantCreator<EmployeesModel> modelCreator,
        EmployeesHiringConfig hiringConfig,
        EmployeesLevelingConfig levelingConfig,
        GameDateService gameDateService,
        CompanyService companyService,
        SignalBus signalBus,
        EmployeesSkinsConfig skinsConfig,
        FeatureUnlockAnalytics featureUnlockAnalytics,
        IRandomSource random,
        IEngineLog log)
    {
        _storageHandler = storageHandler;
        _modelCreator = modelCreator;
        _currentEmployees = new SaveParticipantModel<EmployeesModel>(storageHandler, modelCreator);
        _hiringConfig = hiringConfig;
        _levelingConfig = levelingConfig;
        _gameDateService = gameDateService;
        _companyService = companyService;
        _signalBus = signalBus;
        _skinsConfig = skinsConfig;
        _featureUnlockAnalytics = featureUnlockAnalytics;
        _random = random;
        _log = log;
    }

    /// <summary>The staff of the loaded company; every change is announced with the same model object.</summary>
    public ReadOnlyReactiveProperty<EmployeesModel?> CurrentEmployees => _currentEmployees.Current;

    /// <summary>Reports the looks the random pool cannot use, once per run rather than on every hire.</summary>
    public void Initialize()
    {
        foreach (var (index, skinId) in _skinsConfig.GetLooksWithMissingSkins())
            _log.Warning($"Employee look {index} names the skin '{skinId}', which is not configured; that look is skipped.");
        foreach (var gender in Enum.GetValues<EmployeeGender>())
        {
            if (_skinsConfig.GetEmployeeGenderSkinConfigs(gender).Count == 0)
                _log.Error($"No employee look is configured for the gender {gender}; new staff of that gender get no look.");
        }
    }

    public void Load(Guid saveId) => _currentEmployees.Load(saveId);

    public void Save(Guid saveId) => _currentEmployees.Save(saveId);

    /// <summary>A copy of the slot's stored staff, or a fresh initial model.</summary>
    public EmployeesModel Get(Guid saveId) => _currentEmployees.Get(saveId);

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _dateSubscription = _gameDateService.OnDateUpdated.Subscribe(_ => OnGameDateUpdated());
        }
        else
        {
            _dateSubscription?.Dispose();
            _dateSubscription = null;
        }
    }

    /// <summary>
    /// The staff of a new company, written straight into its slot: the player's avatar as producer and level-1
    /// staff on the five other posts, all hired on the company's start date.
    /// </summary>
    public EmployeesModel CreateNewEmployees(Guid saveId, string? avatarName, EmployeeGender avatarGender, EmployeeSkinVariableConfig? avatarSkinConfig)
    {
        var model = _modelCreator.Create();
        var producer = CreateEmployee(EmployeeSpecialization.Producer, 1, null);
        producer.NameId = null;
        producer.CustomName = avatarName;
        producer.Gender = avatarGender;
        var look = avatarSkinConfig ?? _skinsConfig.GetEmployeeGenderSkinConfigs(avatarGender).FirstOrDefault();
        producer.SkinConfig = look is null ? null : DeepCloneUtility.DeepClone(look);

        var hireDate = DeepCloneUtility.DeepClone(_gameDateService.Get(saveId));
        model.SetEmployee(producer);
        foreach (var post in HiredPosts)
            model.SetEmployee(CreateEmployee(post, 1, hireDate));
        _storageHandler.Save(saveId, model);
        return model;
    }

    /// <summary>True when the hiring settings describe that level, so <see cref="CreateEmployee"/> can make one.</summary>
    public bool CanCreateEmployee(int level) => _hiringConfig.EmployeeCandidateCreationRules?.GetValueOrDefault(level) is not null;

    /// <summary>A new random employee of that post and level, with the level's working values spread at random.</summary>
    public EmployeeModel CreateEmployee(EmployeeSpecialization specialization, int level, GameDateModel? hireDate)
    {
        var rule = _hiringConfig.GetCandidateCreationRule(level);
        var gender = _random.Range(0, 2) == 0 ? EmployeeGender.Male : EmployeeGender.Female;
        var pool = _skinsConfig.GetEmployeeGenderSkinConfigs(gender);
        // An empty pool is a settings error, reported at start; the employee is then drawn without a look.
        var look = pool.Count == 0 ? null : pool[_random.Range(0, pool.Count)];
        var employee = new EmployeeModel
        {
            Gender = gender,
            SkinConfig = look is null ? null : DeepCloneUtility.DeepClone(look),
            NameId = PersonNamesLocalizationHelper.GetRandomNameId(gender, _random),
            Specialization = specialization,
            LevelModel = new LevelModel { Level = level, Experience = 0 },
            Fatigue = 0,
            HireDate = hireDate,
        };
        employee.Mastery = DeviatedValue(rule.TargetMastery, rule.DeviationPercent);
        employee.Speed = DeviatedValue(rule.TargetSpeed, rule.DeviationPercent);
        employee.Research = DeviatedValue(rule.TargetResearch, rule.DeviationPercent);
        return employee;
    }

    /// <summary>Puts the employee on his post; the former holder leaves the company.</summary>
    public void HireEmployee(EmployeeModel newEmployee)
    {
        ArgumentNullException.ThrowIfNull(newEmployee);
        var model = RequireModel();
        newEmployee.HireDate = _gameDateService.CurrentDate.CurrentValue is { } date ? DeepCloneUtility.DeepClone(date) : null;
        model.SetEmployee(newEmployee);
        _currentEmployees.Announce();
        _companyService.AutoSave();
    }

    /// <summary>Opens study to the staff, once.</summary>
    public void UnlockStudyFeature()
    {
        if (_currentEmployees.Value is not { } model || model.IsStudyFeatureUnlocked)
            return;
        model.IsStudyFeatureUnlocked = true;
        _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeStudy, FeatureUnlockAnalytics.TypeStudy, FeatureUnlockAnalytics.TriggerYear, false);
        _currentEmployees.Announce();
        _companyService.AutoSave();
    }

    /// <summary>Experience from a finished movie; every level it brings adds to the three working values.</summary>
    public void AddExperience(EmployeeSpecialization specialization, int experience)
    {
        GainLevels(specialization, level => LevelProcessingHelper.AddExperience(level, experience, _levelingConfig.RequiredExperienceByLevel));
        _companyService.AutoSave();
    }

    /// <summary>Whole levels at once, with the same gains as levels earned by experience; not saved by itself.</summary>
    public void AddLevel(EmployeeSpecialization specialization, int delta) =>
        GainLevels(specialization, level => LevelProcessingHelper.AddLevel(level, delta, _levelingConfig.RequiredExperienceByLevel));

    /// <summary>Changes the level only; not saved by itself.</summary>
    public void SetLevel(EmployeeSpecialization specialization, int level)
    {
        LevelProcessingHelper.SetLevel(RequireEmployee(specialization).LevelModel, level);
        _currentEmployees.Announce();
    }

    public int GetLevel(EmployeeSpecialization specialization) => FindEmployee(specialization)?.Level ?? 0;

    public int GetExperience(EmployeeSpecialization specialization) => FindEmployee(specialization)?.Experience ?? 0;

    public LevelModel? GetLevelModel(EmployeeSpecialization specialization) =>
        FindEmployee(specialization) is { } employee ? DeepCloneUtility.DeepClone(employee.LevelModel) : null;

    public int GetRequiredExperienceForLevel(int level) => _levelingConfig.GetRequiredExperienceForLevel(level);

    /// <summary>
    /// Gives the employee of that post a job from today. It does not check that he is idle: the screens offer
    /// jobs to idle staff only. The starting service asks for the save.
    /// </summary>
    public void StartAction(EmployeeSpecialization specialization, IEmployeeAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var employee = RequireEmployee(specialization);
        employee.CurrentAction = action;
        employee.CurrentActionStartDate = _gameDateService.CurrentDate.CurrentValue is { } date ? DeepCloneUtility.DeepClone(date) : null;
        _signalBus.Fire(new EmployeeActionStartedSignal(specialization, action));
    }

    /// <summary>Ends the employee's job now, with its full result, when he has one.</summary>
    public void CompleteCurrentAction(EmployeeSpecialization specialization)
    {
        if (FindEmployee(specialization)?.CurrentAction is not null)
            CompleteAction(specialization);
    }

    public void Dispose()
    {
        SetEnabled(false);
        _currentEmployees.Dispose();
    }

    private void OnGameDateUpdated()
    {
        if (_currentEmployees.Value is not { } model || _gameDateService.CurrentDate.CurrentValue is not { } date)
            return;
        // A copy of the list: the completion handlers change employees, and must not upset this walk if they do more.
        foreach (var employee in model.Employees.ToArray())
        {
            if (employee.CurrentAction is null)
                continue;
            // A job saved without its start date cannot be timed; it ends at once rather than never.
            if (employee.CurrentActionStartDate is not { } start || date.TotalWeek >= start.TotalWeek + ActionDurationWeeks)
                CompleteAction(employee.Specialization);
        }
    }

    private void CompleteAction(EmployeeSpecialization specialization)
    {
        var employee = RequireEmployee(specialization);
        var action = employee.CurrentAction!;
        employee.CurrentAction = null;
        employee.CurrentActionStartDate = null;
        _signalBus.Fire(new EmployeeActionCompletedSignal(specialization, action));
    }

    private int DeviatedValue(int target, int deviationPercent) => RandomDeviation.DeviatedValue(_random, target, deviationPercent);

    private void GainLevels(EmployeeSpecialization specialization, Func<LevelModel, AddExperienceResult> apply)
    {
        var employee = RequireEmployee(specialization);
        var levels = apply(employee.LevelModel).LevelDelta;
        if (levels > 0)
        {
            employee.Speed += StatsGainPerLevel * levels;
            employee.Mastery += StatsGainPerLevel * levels;
            employee.Research += StatsGainPerLevel * levels;
        }

        _currentEmployees.Announce();
    }

    private EmployeeModel? FindEmployee(EmployeeSpecialization specialization) =>
        _currentEmployees.Value?.GetEmployee(specialization);

    private EmployeesModel RequireModel() =>
        _currentEmployees.Value ?? throw new InvalidOperationException("No staff is loaded.");

    private EmployeeModel RequireEmployee(EmployeeSpecialization specialization) =>
        RequireModel().GetEmployee(specialization) ?? throw new InvalidOperationException($"The post {specialization} has no employee.");
}
