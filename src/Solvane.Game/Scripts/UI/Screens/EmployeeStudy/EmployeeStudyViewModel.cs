/*
 * Keeps the state of the study screen and recomputes it in a chain: employee, open tiers, listed
 * programs, chosen program, and whether study can start. OnParamsSet sets the employee and starts
 * the chain; later a changed study, a toggled tier, a picked program or a new balance enters it at
 * its own step. EmployeesStudyService decides which tiers and programs are open and whether study
 * is allowed, while this class filters, sorts and publishes. The refresh methods read the current
 * property values, so whatever they depend on must be written before they run.
 */
using R3;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Study;
using Solvane.Features.Money;
using Solvane.Features.ResearchPoints;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>
/// The study screen: the tiers open to the employee as toggles, the programs of the picked tiers (of all open ones
/// when none is picked), and a start that pays the chosen program and sends the employee on it.
/// </summary>
public sealed class EmployeeStudyViewModel : ScreenViewModelBase<EmployeeStudyParams>
{
    /// <summary>The order the programs are listed in: the highest tier first.</summary>
    public static readonly IReadOnlyDictionary<EmployeeStudyProgramCategory, int> CategoryOrder = new Dictionary<EmployeeStudyProgramCategory, int>
    {
        [EmployeeStudyProgramCategory.Certification] = 0,
        [EmployeeStudyProgramCategory.Courses] = 1,
        [EmployeeStudyProgramCategory.Practice] = 2,
        [EmployeeStudyProgramCategory.Textbooks] = 3,
    };

    private readonly EmployeesService _employeesService;
    private readonly EmployeesStudyService _studyService;
    private readonly ScreenManager _screenManager;
    private readonly ReactiveProperty<EmployeeModel?> _currentEmployee = new(null);
    private readonly ReactiveProperty<IReadOnlyList<EmployeeStudyProgramCategory>> _pickedCategories = new([]);
    /// <summary>
    /// Null until RefreshAvailableCategories first runs, which RefreshAvailableStudyPrograms takes
    /// as nothing to list yet. An empty list means that no tier is open.
    /// </summary>
    private readonly ReactiveProperty<IReadOnlyList<EmployeeStudyProgramCategory>?> _availableCategories = new(null);
    private readonly ReactiveProperty<IReadOnlyList<EmployeeStudyProgramButtonParams>> _availableStudyPrograms = new([]);
    private readonly ReactiveProperty<string> _pickedStudyProgramId = new(string.Empty);
    private readonly ReactiveProperty<bool> _canStartStudy = new(false);
    private EmployeeSpecialization _specialization;

    public EmployeeStudyViewModel(
        EmployeesService employeesService,
        EmployeesStudyService studyService,
        ScreenManager screenManager,
        MoneyService moneyService,
        ResearchPointsService researchPointsService)
    {
        _employeesService = employeesService;
        _studyService = studyService;
        _screenManager = screenManager;
        Cd.Add(_currentEmployee);
        Cd.Add(_pickedCategories);
        Cd.Add(_availableCategories);
        Cd.Add(_availableStudyPrograms);
        Cd.Add(_pickedStudyProgramId);
        Cd.Add(_canStartStudy);
        StartStudyCommand = Command<Unit>(_ => StartStudy());
        PickCategoryCommand = Command<EmployeeStudyProgramCategory>(OnCategoryPicked);
        PickStudyProgramIdCommand = Command<string>(PickStudyProgramId);

        // Skips the count of 0 given on subscribing, so only real changes to the picks rebuild the
        // list from here.
        _pickedCategories.Select(c => c.Count).DistinctUntilChanged().Skip(1).Subscribe(_ => RefreshAvailableStudyPrograms()).AddTo(Cd);
        _availableCategories.Subscribe(_ => RefreshAvailableStudyPrograms()).AddTo(Cd);
        _studyService.CurrentStudy.Subscribe(_ => RefreshAvailableCategories()).AddTo(Cd);
        // Choice, employee, money and research points each ask CanStudy again, so the start button
        // follows a balance that changes while the screen is open.
        _pickedStudyProgramId.Subscribe(_ => RefreshCanStartStudy()).AddTo(Cd);
        _currentEmployee.Subscribe(_ => RefreshCanStartStudy()).AddTo(Cd);
        moneyService.CurrentMoney.Subscribe(_ => RefreshCanStartStudy()).AddTo(Cd);
        researchPointsService.CurrentResearchPoints.Subscribe(_ => RefreshCanStartStudy()).AddTo(Cd);
    }

    public ReadOnlyReactiveProperty<EmployeeModel?> CurrentEmployee => _currentEmployee;

    /// <summary>The post whose holder studies.</summary>
    public EmployeeSpecialization Specialization => _specialization;

    /// <summary>The tiers picked, in picking order.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<EmployeeStudyProgramCategory>> PickedCategories => _pickedCategories;

    public ReadOnlyReactiveProperty<IReadOnlyList<EmployeeStudyProgramCategory>?> AvailableCategories => _availableCategories;

    /// <summary>The programs listed, in display order, published once per refresh.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<EmployeeStudyProgramButtonParams>> AvailableStudyPrograms => _availableStudyPrograms;

    public ReadOnlyReactiveProperty<string> PickedStudyProgramId => _pickedStudyProgramId;

    public ReadOnlyReactiveProperty<bool> CanStartStudy => _canStartStudy;

    public ReactiveCommand<Unit> StartStudyCommand { get; }

    public ReactiveCommand<EmployeeStudyProgramCategory> PickCategoryCommand { get; }

    public ReactiveCommand<string> PickStudyProgramIdCommand { get; }

    /// <summary>The company's producer effectiveness for the employee's card; 0 without staff.</summary>
    public int ProducerEffectivity => _employeesService.CurrentEmployees.CurrentValue?.ProducerEffectivity ?? 0;

    /// <summary>
    /// Gives a tier missing from CategoryOrder the largest key, which lists its programs last
    /// instead of throwing.
    /// </summary>
    public static int CategoryKey(EmployeeStudyProgramCategory category) => CategoryOrder.TryGetValue(category, out var key) ? key : int.MaxValue;

    public void OnCategoryPicked(EmployeeStudyProgramCategory category)
    {
        // Works on a copy because the property compares lists by reference: editing the held list
        // and assigning it back would publish nothing. Picking Courses and then Practice gives
        // [Courses, Practice]; picking Courses again leaves [Practice].
        var picked = _pickedCategories.Value.ToList();
        if (!picked.Remove(category))
            picked.Add(category);
        _pickedCategories.Value = picked;
    }

    /// <summary>
    /// Turns null into an empty string, which stands for no choice.
    /// </summary>
    public void PickStudyProgramId(string id) => _pickedStudyProgramId.Value = id ?? string.Empty;

    /// <summary>
    /// Closes the screen only when the service accepts the study; on a refusal it stays open with
    /// the same choice.
    /// </summary>
    public void StartStudy()
    {
        if (_studyService.TryStudy(_currentEmployee.Value, _pickedStudyProgramId.Value))
            _screenManager.CloseTop();
    }

    /// <summary>
    /// Drops picks that are no longer open, then publishes the open tiers, whose subscription
    /// rebuilds the program list.
    /// </summary>
    public void RefreshAvailableCategories()
    {
        var available = _studyService.GetAvailableCategories(_currentEmployee.Value);
        var kept = _pickedCategories.Value.Where(available.Contains).ToList();
        // Filtering can only remove, so equal counts mean equal picks and no write is needed. With
        // [Courses, Practice] picked and only Courses open, 1 differs from 2 and [Courses] is
        // stored. That write already rebuilds the list once, against the former open tiers.
        if (kept.Count != _pickedCategories.Value.Count)
            _pickedCategories.Value = kept;
        // OnNext publishes even an equal value, so the programs are rebuilt on every call. It
        // comes after the picks are trimmed, so this last rebuild sees no closed tier.
        _availableCategories.OnNext(available);
        RefreshCanStartStudy();
    }

    public void RefreshAvailableStudyPrograms()
    {
        // With no tier picked, all the open ones are listed.
        IReadOnlyList<EmployeeStudyProgramCategory>? categories = _pickedCategories.Value.Count > 0 ? _pickedCategories.Value : _availableCategories.Value;
        if (categories is null)
            return;
        var employee = _currentEmployee.Value;
        var programs = new List<EmployeeStudyProgramButtonParams>();
        foreach (var id in _studyService.GetProgramsIds(employee, categories))
        {
            // Ids for which the service has no program are left out.
            if (_studyService.GetProgram(id) is { } program)
                programs.Add(new EmployeeStudyProgramButtonParams(PickStudyProgramIdCommand, id, program, _studyService.IsStudyLimitReached(employee, program)));
        }

        // OrderBy is stable, so programs of one tier keep the order the service gave. Tiers
        // arriving as Textbooks, Certification, Courses leave as Certification, Courses,
        // Textbooks.
        var sorted = programs.OrderBy(p => CategoryKey(p.ProgramConfig.ProgramCategory)).ToList();
        _availableStudyPrograms.OnNext(sorted);

        // Runs after the rows are published, so a changed choice refers to a row already listed.
        // The explicit refresh below is needed because an unchanged id publishes nothing, though
        // the employee may be another.
        ProgramChoice.Keep(_pickedStudyProgramId, sorted.Select(p => p.Id).ToList());
        RefreshCanStartStudy();
    }

    public void RefreshCanStartStudy() => _canStartStudy.Value = _studyService.CanStudy(_currentEmployee.Value, _pickedStudyProgramId.Value);

    protected override void OnParamsSet(EmployeeStudyParams? param)
    {
        // Without params the screen keeps the state it had.
        if (param is null)
            return;
        // The employee is null when there is no staff. It must be set before the refresh below,
        // which reads it; its subscribers run before _specialization is written, so Specialization
        // still gives the former post there.
        _currentEmployee.OnNext(_employeesService.CurrentEmployees.CurrentValue?.GetEmployee(param.Specialization));
        _specialization = param.Specialization;
        RefreshAvailableCategories();
    }
}
