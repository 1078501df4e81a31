using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees.Actions;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.ResearchPoints;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Employees.Study;

/// <summary>
/// Staff study: it opens in 1970; its four tiers open by studio level and year, each for employees of a minimum
/// level and up to a limit of the trained value. A program paid with research points and money runs six weeks on
/// one employee and then adds 1 to 4 to his mastery, speed or research, or to the producer's effectivity.
/// </summary>
public sealed class EmployeesStudyService : IGameSaveParticipant, IGameService, IInitializable, IDisposable
{
    public const int StudyFeatureUnlockYear = 1970;
    public const string TableReference = "employee_study";
    public const string UnlockToastHeaderKey = "unlock_toast_header";
    public const string UnlockToastBodyKey = "unlock_toast_body";
    public const string CategoryArgument = "category";

    private readonly EmployeesStudyStorageHandler _storageHandler;
    private readonly EmployeesStudyProgramsConfig _config;
    private readonly EmployeesService _employeesService;
    private readonly ResearchPointsService _researchPointsService;
    private readonly MoneyService _moneyService;
    private readonly CompanyService _companyService;
    private readonly StudioService _studioService;
    private readonly GameDateService _gameDateService;
    private readonly SignalBus _signalBus;
    private readonly EmployeesAnalytics _employeesAnalytics;
    private readonly FeatureUnlockAnalytics _featureUnlockAnalytics;
    private readonly IEngineLog _log;
    private readonly ReactiveProperty<EmployeesStudyModel?> _currentStudy = new(null);
    private readonly Action<EmployeeActionCompletedSignal> _onActionCompleted;
    private CompositeDisposable _subscriptions = new();
    private bool _enabled;

    public EmployeesStudyService(
        EmployeesStudyStorageHandler storageHandler,
        EmployeesStudyProgramsConfig config,
        EmployeesService employeesService,
        ResearchPointsService researchPointsService,
        MoneyService moneyService,
        CompanyService companyService,
        StudioService studioService,
        GameDateService gameDateService,
        SignalBus signalBus,
        EmployeesAnalytics employeesAnalytics,
        FeatureUnlockAnalytics featureUnlockAnalytics,
        IEngineLog log)
    {
        _storageHandler = storageHandler;
        _config = config;
        _employeesService = employeesService;
        _researchPointsService = researchPointsService;
        _moneyService = moneyService;
        _companyService = companyService;
        _studioService = studioService;
        _gameDateService = gameDateService;
        _signalBus = signalBus;
        _employeesAnalytics = employeesAnalytics;
        _featureUnlockAnalytics = featureUnlockAnalytics;
        _log = log;
        _onActionCompleted = OnActionCompleted;
    }

    /// <summary>The loaded company's study; announced again (the same object) when tiers open.</summary>
    public ReadOnlyReactiveProperty<EmployeesStudyModel?> CurrentStudy => _currentStudy;

    /// <summary>The tier's entry key in "employee_study".</summary>
    public static string GetCategoryLocalizationKey(EmployeeStudyProgramCategory category) => category switch
    {
        EmployeeStudyProgramCategory.Textbooks => "category_textbooks",
        EmployeeStudyProgramCategory.Practice => "category_practice",
        EmployeeStudyProgramCategory.Courses => "category_courses",
        EmployeeStudyProgramCategory.Certification => "category_certification",
        _ => "category_general",
    };

    /// <summary>The studio level holds, and the year when the rule asks for one; false for no rule.</summary>
    public static bool IsUnlockRuleMet(EmployeeStudyCategoryUnlockRuleConfig? rule, int studioLevel, int year) =>
        rule is not null && studioLevel >= rule.RequiredStudioLevel && (rule.RequiredYear <= 0 || year >= rule.RequiredYear);

    /// <summary>What a finished program of the tier adds: 1 for textbooks, up to 4 for certification.</summary>
    public static int GetReward(EmployeeStudyProgramCategory category) => category switch
    {
        EmployeeStudyProgramCategory.Practice or EmployeeStudyProgramCategory.Courses or EmployeeStudyProgramCategory.Certification => (int)category + 1,
        _ => 1,
    };

    public void Initialize()
    {
    }

    /// <summary>The slot's study, with the tiers its date and studio already reach opened without notices.</summary>
    public void Load(Guid saveId)
    {
        _currentStudy.OnNext(Get(saveId));
        EnsureModel();
        RefreshUnlockedCategories(false);
    }

    /// <summary>A copy of the slot's stored study, or a new empty one.</summary>
    public EmployeesStudyModel Get(Guid saveId) => _storageHandler.Get(saveId) ?? new EmployeesStudyModel();

    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    /// <summary>While enabled, every staff, studio and date announcement (the current ones at once) refreshes with notices.</summary>
    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _signalBus.Subscribe(_onActionCompleted);
            _subscriptions = new CompositeDisposable(
                _employeesService.CurrentEmployees.Subscribe(_ => RefreshUnlockedCategories(true)),
                _studioService.CurrentStudio.Subscribe(_ => RefreshUnlockedCategories(true)),
                _gameDateService.CurrentDate.Subscribe(_ => RefreshUnlockedCategories(true)));
        }
        else
        {
            _signalBus.TryUnsubscribe(_onActionCompleted);
            _subscriptions.Dispose();
        }
    }

    public void Dispose()
    {
        SetEnabled(false);
        _currentStudy.Dispose();
    }

    /// <summary>The opened tiers, each once, that the employee's level allows; none before study opens.</summary>
    public List<EmployeeStudyProgramCategory> GetAvailableCategories(EmployeeModel? employee)
    {
        if (employee is null || !IsStudyUnlocked)
            return [];
        return UnlockedCategories.Distinct().Where(c => IsCategoryAvailableForEmployee(c, employee)).ToList();
    }

    /// <summary>The post's programs of those of the tiers that are open to the employee, in written order.</summary>
    public List<string> GetProgramsIds(EmployeeModel? employee, IEnumerable<EmployeeStudyProgramCategory>? categories)
    {
        if (employee is null || !IsStudyUnlocked)
            return [];
        var open = UnlockedCategories;
        var tiers = (categories ?? []).Distinct().Where(c => open.Contains(c) && IsCategoryAvailableForEmployee(c, employee));
        return _config.GetConfigsIds(employee.Specialization, tiers);
    }

    public List<string> GetProgramsIds(EmployeeSpecialization specialization, IEnumerable<EmployeeStudyProgramCategory>? categories) =>
        GetProgramsIds(_employeesService.CurrentEmployees.CurrentValue?.GetEmployee(specialization), categories);

    public EmployeeStudyProgramConfig? GetProgram(string? id) => _config.GetConfig(id);

    /// <summary>The first rule of the tier decides the employee level it asks; a tier without a rule is open to all.</summary>
    public bool IsCategoryAvailableForEmployee(EmployeeStudyProgramCategory category, EmployeeModel? employee)
    {
        if (employee is null)
            return false;
        if (_config.UnlockRules is not { } rules)
            return true;
        var rule = rules.FirstOrDefault(r => r is not null && r.Category == category);
        return rule is null || employee.Level >= rule.RequiredEmployeeLevel;
    }

    /// <summary>The value the program trains has reached its tier's limit.</summary>
    public bool IsStudyLimitReached(EmployeeModel? employee, EmployeeStudyProgramConfig? program)
    {
        if (employee is null || program is null)
            return false;
        var value = GetTrainedValue(employee, program.Characteristic, _employeesService.CurrentEmployees.CurrentValue);
        return value >= _config.GetStudyLimit(program.ProgramCategory);
    }

    /// <summary>The value a program of that characteristic trains: the employee's own, or the staff's producer effectivity (0 without staff).</summary>
    public static int GetTrainedValue(EmployeeModel employee, EmployeeCharacteristic characteristic, EmployeesModel? staff) => characteristic switch
    {
        EmployeeCharacteristic.Mastery => employee.Mastery,
        EmployeeCharacteristic.Speed => employee.Speed,
        EmployeeCharacteristic.Research => employee.Research,
        EmployeeCharacteristic.Effectivity => staff?.ProducerEffectivity ?? 0,
        _ => 0,
    };

    /// <summary>
    /// Study is open, the program exists, its tier is open and allowed at the employee's level, the trained value
    /// is below the limit, and the points and money can be paid without debt. The screens offer only the post's
    /// programs to an idle employee, so neither is checked here.
    /// </summary>
    public bool CanStudy(EmployeeModel? employee, string? programId)
    {
        if (!IsStudyUnlocked || GetProgram(programId) is not { } program)
            return false;
        return UnlockedCategories.Contains(program.ProgramCategory) &&
            IsCategoryAvailableForEmployee(program.ProgramCategory, employee) &&
            !IsStudyLimitReached(employee, program) &&
            _researchPointsService.CanMinus(program.ResearchPointsCost) &&
            _moneyService.CanMinus(program.MoneyCost);
    }

    /// <summary>Pays the program and puts the employee on it for six weeks; false, charging nothing, when he cannot.</summary>
    public bool TryStudy(EmployeeModel? employee, string? programId)
    {
        if (!CanStudy(employee, programId))
            return false;
        var program = GetProgram(programId)!;
        _researchPointsService.TryMinus(program.ResearchPointsCost);
        _moneyService.TryMinus(program.MoneyCost);
        _employeesService.StartAction(employee!.Specialization, new StudyEmployeeAction { ProgramId = programId });
        _employeesAnalytics.TrackStudyStarted(employee, programId, program);
        _companyService.AutoSave();
        return true;
    }

    /// <summary>Opens the tier; false when it is open already.</summary>
    public bool TryUnlockCategory(EmployeeStudyProgramCategory category, bool notify)
    {
        var categories = EnsureModel().UnlockedCategories!;
        if (categories.Contains(category))
            return false;
        categories.Add(category);
        if (notify)
            NotifyChanged();
        return true;
    }

    /// <summary>
    /// Opens study from 1970 and every tier whose rule the studio level and year meet; with <paramref name="notify"/>
    /// each new tier is announced and, while study is open, the staff are told study is available. Saves nothing:
    /// the week or the change that called it does.
    /// </summary>
    public void RefreshUnlockedCategories(bool notify)
    {
        var level = _studioService.CurrentStudio.CurrentValue?.Level ?? 0;
        var date = _gameDateService.CurrentDate.CurrentValue;
        var year = date?.Year ?? 0;
        if (date is not null && year >= StudyFeatureUnlockYear)
            _employeesService.UnlockStudyFeature();
        var opened = false;
        foreach (var rule in _config.UnlockRules ?? [])
        {
            if (!IsUnlockRuleMet(rule, level, year))
                continue;
            if (!TryUnlockCategory(rule!.Category, false))
                continue;
            opened = true;
            if (notify)
                ShowCategoryUnlockedToast(rule.Category);
            var trigger = rule.RequiredYear > 0 ? FeatureUnlockAnalytics.TriggerYear : FeatureUnlockAnalytics.TriggerStudioLevel;
            _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeStudyCategory, CategoryId(rule.Category), trigger, notify);
        }

        if (notify && opened)
            NotifyChanged();
        if (notify && IsStudyUnlocked)
            _signalBus.Fire(new EmployeesStudyAvailableSignal());
    }

    /// <summary>The tier's analytics id: its name in snake case.</summary>
    public static string CategoryId(EmployeeStudyProgramCategory category) => AnalyticsFormat.Snake(category);

    private bool IsStudyUnlocked => _employeesService.CurrentEmployees.CurrentValue?.IsStudyFeatureUnlocked == true;

    private List<EmployeeStudyProgramCategory> UnlockedCategories => _currentStudy.Value?.UnlockedCategories ?? [];

    private void OnActionCompleted(EmployeeActionCompletedSignal signal)
    {
        if (signal.Action is StudyEmployeeAction action)
            AccrueProgramReward(signal.EmployeeSpecialization, action.ProgramId);
    }

    /// <summary>
    /// Adds the tier's reward to the value the program trains, not capped at the limit. A program gone from the
    /// settings cannot be rewarded: the employee just ends his study.
    /// </summary>
    private void AccrueProgramReward(EmployeeSpecialization specialization, string? programId)
    {
        var staff = _employeesService.CurrentEmployees.CurrentValue;
        var employee = staff?.GetEmployee(specialization);
        if (GetProgram(programId) is not { } program)
        {
            _log.Warning($"The study program '{programId}' that the {specialization} finished is no longer in the study settings; it gives nothing.");
            return;
        }

        if (staff is null || employee is null)
            return;
        var reward = GetReward(program.ProgramCategory);
        switch (program.Characteristic)
        {
            case EmployeeCharacteristic.Mastery:
                employee.Mastery += reward;
                break;
            case EmployeeCharacteristic.Speed:
                employee.Speed += reward;
                break;
            case EmployeeCharacteristic.Research:
                employee.Research += reward;
                break;
            case EmployeeCharacteristic.Effectivity:
                staff.ProducerEffectivity += reward;
                break;
        }

        _companyService.AutoSave();
    }

    private void ShowCategoryUnlockedToast(EmployeeStudyProgramCategory category)
    {
        var name = new LocalizedString(TableReference, GetCategoryLocalizationKey(category));
        var toast = new ToastParams(
            new ToastHeaderParams(new LocalizedString(TableReference, UnlockToastHeaderKey)),
            new ToastBodyParams(new LocalizedString(TableReference, UnlockToastBodyKey).With(CategoryArgument, name)),
            new ToastContinueButtonParams(null, null, closeAfterApply: false));
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.ImageToast, toast, OpenScreenSignal.OpenType.Open, null));
    }

    private EmployeesStudyModel EnsureModel()
    {
        if (_currentStudy.Value is not { } model)
        {
            model = new EmployeesStudyModel();
            _currentStudy.OnNext(model);
        }

        model.UnlockedCategories ??= [];
        return model;
    }

    private void NotifyChanged() => _currentStudy.OnNext(_currentStudy.Value);
}
