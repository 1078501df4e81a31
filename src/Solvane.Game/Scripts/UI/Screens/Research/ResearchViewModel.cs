/*
 * Holds the state of the research screen and recomputes it when the tab, the picked program, the
 * money or the research points change. Most changes lead to RefreshAvailableStudyPrograms, which
 * publishes the program list, passes the pick to ProgramChoice, and then updates the required post
 * and the start flag. OnParamsSet must run before the screen has content, since until then there
 * are no categories to list. StartResearch passes the pick to the research service and closes the
 * screen on success.
 */
using R3;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Money;
using Solvane.Features.Research;
using Solvane.Features.ResearchPoints;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Research;

/// <summary>
/// The research screen: one tab at a time, its visible programs with what they cost, the post its programs need,
/// and a start that hands the chosen program to the research service and closes the screen.
/// </summary>
public sealed class ResearchViewModel : ScreenViewModelBase<ResearchParams>
{
    /// <summary>The order the programs are listed in across tabs.</summary>
    public static readonly IReadOnlyDictionary<ResearchProgramCategory, int> CategoryOrder = new Dictionary<ResearchProgramCategory, int>
    {
        [ResearchProgramCategory.General] = 0,
        [ResearchProgramCategory.Actor] = 1,
        [ResearchProgramCategory.Decor] = 2,
        [ResearchProgramCategory.Action] = 3,
        [ResearchProgramCategory.Atmosphere] = 4,
        [ResearchProgramCategory.SFX] = 5,
        [ResearchProgramCategory.VFX] = 6,
    };

    private readonly EmployeesService _employeesService;
    private readonly ResearchService _researchService;
    private readonly ScreenManager _screenManager;
    private readonly ResearchAnalytics _researchAnalytics;
    /// <summary>
    /// Nothing in this class subscribes to the post, so a new value affects CanStartResearch only
    /// at the next refresh; OnParamsSet sets it first for that reason.
    /// </summary>
    private readonly ReactiveProperty<EmployeeSpecialization> _specialization = new(default);
    private readonly ReactiveProperty<string> _pickedResearchProgramId = new(string.Empty);
    private readonly ReactiveProperty<bool> _canStartResearch = new(false);
    private readonly ReactiveProperty<EmployeeSpecialization?> _requiredSpecialization = new(null);
    private readonly ReactiveProperty<IReadOnlyList<ResearchProgramCategory>?> _availableCategories = new(null);
    private readonly ReactiveProperty<IReadOnlyList<ResearchProgramCategory>> _pickedCategories = new([]);
    private readonly ReactiveProperty<IReadOnlyList<ResearchProgramButtonParams>> _availableResearchPrograms = new([]);

    public ResearchViewModel(
        EmployeesService employeesService,
        ResearchService researchService,
        ScreenManager screenManager,
        MoneyService moneyService,
        ResearchPointsService researchPointsService,
        ResearchAnalytics researchAnalytics)
    {
        // The services must be assigned before the subscriptions below, because a reactive
        // property delivers its current value on subscribing and the refresh methods then run
        // inside the constructor.
        _employeesService = employeesService;
        _researchService = researchService;
        _screenManager = screenManager;
        _researchAnalytics = researchAnalytics;
        Cd.Add(_specialization);
        Cd.Add(_pickedResearchProgramId);
        Cd.Add(_canStartResearch);
        Cd.Add(_requiredSpecialization);
        Cd.Add(_availableCategories);
        Cd.Add(_pickedCategories);
        Cd.Add(_availableResearchPrograms);
        StartResearchCommand = Command<Unit>(_ => StartResearch());
        PickCategoryCommand = Command<ResearchProgramCategory>(OnCategoryPicked);
        PickResearchProgramIdCommand = Command<string>(id => _pickedResearchProgramId.Value = id ?? string.Empty);

        // Skip(1) drops the initial empty list, so only a real pick triggers a refresh.
        _pickedCategories.Skip(1).Subscribe(_ => RefreshAvailableStudyPrograms()).AddTo(Cd);
        // This one does run at once, but ends early: nothing is picked and the available
        // categories are still null.
        _availableCategories.Subscribe(_ => RefreshAvailableStudyPrograms()).AddTo(Cd);
        _pickedResearchProgramId.Subscribe(_ => RefreshCanStartResearch()).AddTo(Cd);
        // A change of money or points while the screen is open refreshes the costs' colours as well as the start.
        moneyService.CurrentMoney.Skip(1).Subscribe(_ => RefreshAffordability()).AddTo(Cd);
        researchPointsService.CurrentResearchPoints.Skip(1).Subscribe(_ => RefreshAffordability()).AddTo(Cd);
    }

    public ReadOnlyReactiveProperty<EmployeeSpecialization> Specialization => _specialization;

    /// <summary>The tab picked; one at a time.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<ResearchProgramCategory>> PickedCategories => _pickedCategories;

    public ReadOnlyReactiveProperty<string> PickedResearchProgramId => _pickedResearchProgramId;

    public ReadOnlyReactiveProperty<bool> CanStartResearch => _canStartResearch;

    /// <summary>The one post that may research the tab's programs; none when several may.</summary>
    public ReadOnlyReactiveProperty<EmployeeSpecialization?> RequiredSpecialization => _requiredSpecialization;

    public ReadOnlyReactiveProperty<IReadOnlyList<ResearchProgramCategory>?> AvailableCategories => _availableCategories;

    /// <summary>The programs listed, published once per refresh, whole.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<ResearchProgramButtonParams>> AvailableResearchPrograms => _availableResearchPrograms;

    public ReactiveCommand<Unit> StartResearchCommand { get; }

    public ReactiveCommand<ResearchProgramCategory> PickCategoryCommand { get; }

    public ReactiveCommand<string> PickResearchProgramIdCommand { get; }

    /// <summary>
    /// A category missing from CategoryOrder gets int.MaxValue and sorts after all the listed ones
    /// instead of throwing.
    /// </summary>
    public static int CategoryKey(ResearchProgramCategory category) => CategoryOrder.TryGetValue(category, out var key) ? key : int.MaxValue;

    /// <summary>
    /// Each pick makes a new list, and lists are compared by reference, so picking the open tab
    /// again still publishes and refreshes the programs.
    /// </summary>
    public void OnCategoryPicked(ResearchProgramCategory category) => _pickedCategories.Value = [category];

    public void StartResearch()
    {
        // Employee and id are read once, so the check and the start judge the same pair. If either
        // call returns false, the screen stays open with the pick unchanged by this method.
        var employee = Employee();
        var id = _pickedResearchProgramId.Value;
        if (_researchService.CanResearch(employee, id) && _researchService.TryResearch(employee, id))
            _screenManager.CloseTop();
    }

    public void RefreshAvailableStudyPrograms()
    {
        // The picked tab wins; without one the programs of all available categories are listed. On
        // first opening both cases occur in turn: publishing the categories lists them all, then
        // picking General narrows the list.
        IReadOnlyList<ResearchProgramCategory>? categories = _pickedCategories.Value.Count > 0 ? _pickedCategories.Value : _availableCategories.Value;
        if (categories is null)
            return;
        var programs = _researchService.GetVisibleProgramsIds(categories)
            .Select(id => new ResearchProgramButtonParams(
                id, _researchService.GetProgram(id), PickResearchProgramIdCommand,
                _researchService.CanAffordResearchPoints(id), _researchService.CanAffordMoney(id)))
            .OrderBy(p => CategoryKey(p.ProgramConfig.Category))
            .ToList();
        _availableResearchPrograms.OnNext(programs);

        // Runs after the list is published, so a subscriber has the new rows before it hears of a
        // changed pick.
        ProgramChoice.Keep(_pickedResearchProgramId, programs.Select(p => p.Id).ToList());
        RefreshRequiredSpecialization();
        // Called explicitly because an unchanged pick publishes nothing, while the employee or the
        // funds behind the start flag may have changed.
        RefreshCanStartResearch();
    }

    public void RefreshCanStartResearch() => _canStartResearch.Value = _researchService.CanResearch(Employee(), _pickedResearchProgramId.Value);

    public void RefreshRequiredSpecialization()
    {
        var picked = _pickedCategories.Value;
        // The same rule as the heading in ResearchCategoryTextHelper.FormatAs_Categories: one
        // picked tab counts, otherwise General. Keep both alike, or the post shown will not belong
        // to the category named.
        var category = picked.Count == 1 ? picked[0] : ResearchProgramCategory.General;
        _requiredSpecialization.Value = _researchService.GetRequiredSpecialization(category);
    }

    protected override void OnParamsSet(ResearchParams? param)
    {
        if (param is null)
            return;
        _specialization.OnNext(param.Specialization);
        _researchAnalytics.TrackResearchOpened(param.Specialization);
        // The order counts: the post is already set, so the refreshes started by this line and the
        // next judge the right employee.
        _availableCategories.OnNext(_researchService.GetAllCategories());
        _pickedCategories.Value = [ResearchProgramCategory.General];
    }

    private void RefreshAffordability()
    {
        RefreshAvailableStudyPrograms();
        // The refresh above returns early while there are no categories, and the start flag still
        // has to follow the money and points then.
        RefreshCanStartResearch();
    }

    /// <summary>
    /// Gives null while the employee list has no value; CanResearch then receives that null.
    /// </summary>
    private EmployeeModel? Employee() => _employeesService.CurrentEmployees.CurrentValue?.GetEmployee(_specialization.Value);
}
