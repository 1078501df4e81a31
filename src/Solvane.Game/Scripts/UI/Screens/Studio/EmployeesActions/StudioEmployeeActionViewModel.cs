/*
 * Mirrors the employees' current actions as a list of reactive items for the badges to observe.
 * The constructor follows the date, but the list stays empty until Initialize subscribes to the
 * signals and fills it. Start and completion signals change the item of one post, a loaded save
 * rebuilds the whole list, and a date update only writes new progress into the items. The view
 * model owns the items and disposes them on removal, on a rebuild and at its own end.
 */
using R3;
using Solvane.Core.Saves;
using Solvane.Engine.Container;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.GameDate;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Studio.EmployeesActions;

/// <summary>
/// The employee actions running now, at most one per post, for the badges at the staff: each with its kind and its
/// progress, which moves on every week.
/// </summary>
public sealed class StudioEmployeeActionViewModel : ViewModelBase, IInitializable
{
    private readonly GameDateService _gameDateService;
    private readonly EmployeesService _employeesService;
    private readonly SignalBus _signalBus;
    private readonly Subject<Unit> _onGameSaveLoaded = new();
    private readonly ObservableList<ReactiveEmployeeAction> _employeeActions = new();
    /// <summary>
    /// Lets Dispose skip unsubscribing when Initialize never ran or when it has already been done.
    /// </summary>
    private bool _signalsSubscribed;

    public StudioEmployeeActionViewModel(GameDateService gameDateService, EmployeesService employeesService, SignalBus signalBus)
    {
        _gameDateService = gameDateService;
        _employeesService = employeesService;
        _signalBus = signalBus;
        Cd.Add(_onGameSaveLoaded);
        Cd.Add(_employeeActions);
        _gameDateService.OnDateUpdated.Subscribe(_ => OnGameDateUpdated()).AddTo(Cd);
    }

    public Observable<Unit> OnGameSaveLoaded => _onGameSaveLoaded;

    public ObservableList<ReactiveEmployeeAction> EmployeeActions => _employeeActions;

    /// <summary>The kind of the employee's current action; no action (or one of another kind) counts as study.</summary>
    public static StudioEmployeeActionType GetEmployeeActionType(EmployeeModel? employee) => employee?.CurrentAction switch
    {
        ResearchEmployeeAction => StudioEmployeeActionType.Research,
        FilmAnalysisEmployeeAction => StudioEmployeeActionType.FilmAnalysis,
        _ => StudioEmployeeActionType.Study,
    };

    public void Initialize()
    {
        _signalBus.Subscribe<EmployeeActionStartedSignal>(OnActionStarted);
        _signalBus.Subscribe<EmployeeActionCompletedSignal>(OnActionCompleted);
        _signalBus.Subscribe<GameSaveLoadedSignal>(OnGameSaveLoadedSignal);
        _signalsSubscribed = true;
        // Picks up actions that were already running before the signals were subscribed.
        RefreshActionList();
    }

    public override void Dispose()
    {
        if (_signalsSubscribed)
        {
            _signalsSubscribed = false;
            _signalBus.TryUnsubscribe<EmployeeActionStartedSignal>(OnActionStarted);
            _signalBus.TryUnsubscribe<EmployeeActionCompletedSignal>(OnActionCompleted);
            _signalBus.TryUnsubscribe<GameSaveLoadedSignal>(OnGameSaveLoadedSignal);
        }

        // Cd holds the list but not its items, so the items are disposed here.
        DisposeActions();
        base.Dispose();
    }

    /// <summary>Weeks since the action started over six, not clamped; 0 without a start or a date.</summary>
    public float GetActionProgress(EmployeeModel? employee)
    {
        if (employee?.CurrentActionStartDate is not { } start || _gameDateService.CurrentDate.CurrentValue is not { } today)
            return 0f;
        // The cast to float keeps the fraction: with a duration of six weeks, three weeks give 0.5
        // where whole-number division would give 0.
        return (today.TotalWeek - start.TotalWeek) / (float)EmployeesService.ActionDurationWeeks;
    }

    public void RefreshActionList()
    {
        // Has to come before Clear, after which the old items could no longer be reached.
        // Observers then see one reset followed by one addition per running action.
        DisposeActions();
        _employeeActions.Clear();
        foreach (var employee in _employeesService.CurrentEmployees.CurrentValue?.Employees ?? [])
        {
            if (employee?.CurrentAction is not null)
                _employeeActions.Add(new ReactiveEmployeeAction(employee.Specialization, GetEmployeeActionType(employee), GetActionProgress(employee)));
        }
    }

    public void GameSaveLoaded()
    {
        // The list is rebuilt before the event, so badges that respond by calling GetAction find
        // the loaded actions.
        RefreshActionList();
        _onGameSaveLoaded.OnNext(Unit.Default);
    }

    public void OnGameDateUpdated()
    {
        // Progress is worked out afresh from the employee's start date, so several weeks passing
        // at once need no special care.
        foreach (var action in _employeeActions)
            action.Progress.Value = GetActionProgress(Employee(action.EmployeeSpecialization));
    }

    public void OnActionStarted(EmployeeActionStartedSignal signal)
    {
        // Keeps the list at one item per post: a badge sees the old action removed before the new
        // one is added.
        Remove(signal.EmployeeSpecialization);
        var employee = Employee(signal.EmployeeSpecialization);
        // The signal names only the post used here; kind and progress are read from the employee
        // model.
        _employeeActions.Add(new ReactiveEmployeeAction(signal.EmployeeSpecialization, GetEmployeeActionType(employee), GetActionProgress(employee)));
    }

    public void OnActionCompleted(EmployeeActionCompletedSignal signal) => Remove(signal.EmployeeSpecialization);

    /// <summary>
    /// Null when the post has no running action.
    /// </summary>
    public ReactiveEmployeeAction? GetAction(EmployeeSpecialization specialization) =>
        _employeeActions.FirstOrDefault(a => a.EmployeeSpecialization == specialization);

    private void OnGameSaveLoadedSignal(GameSaveLoadedSignal signal) => GameSaveLoaded();

    private EmployeeModel? Employee(EmployeeSpecialization specialization) => _employeesService.CurrentEmployees.CurrentValue?.GetEmployee(specialization);

    private void Remove(EmployeeSpecialization specialization)
    {
        // Removed first and disposed after, because observers of the removal still read the item's
        // kind. A post without an item is ignored.
        if (GetAction(specialization) is { } action && _employeeActions.Remove(action))
            action.Dispose();
    }

    private void DisposeActions()
    {
        foreach (var action in _employeeActions)
            action.Dispose();
    }
}
