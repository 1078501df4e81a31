using R3;
using Solvane.Engine.Runtime;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Components.Characters;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.Employees;

/// <summary>
/// Who is on the studio floor and what each of them is doing: the six staff always, the cast while the movie
/// shoots; idle, working on the production, or in focus. The modes are looked at again on every fixed step, since
/// the production's progress and a study's start change nothing observable; a map is published only when a mode
/// really changed, so the floor starts a new clip only then.
/// </summary>
public sealed class EmployeesViewModel : ViewModelBase, IFixedTickable
{
    private readonly EmployeesService _employeesService;
    private readonly ActorsService _actorsService;
    private readonly MovieCreationService _movieCreationService;
    private readonly MovieCreationMasteryPointsAccrualService _accrualService;
    private readonly ReactiveProperty<IReadOnlyDictionary<EmployeeSpecialization, EmployeeModel>?> _employees = new(null);
    private readonly ReactiveProperty<IReadOnlyList<ActorModel>?> _actors = new(null);
    private readonly ReactiveProperty<IReadOnlyDictionary<EmployeeSpecialization, AnimationMode>?> _employeeAnimationModes = new(null);
    private readonly ReactiveProperty<IReadOnlyDictionary<Guid, AnimationMode>?> _actorAnimationModes = new(null);
    // The modes are worked out here on every fixed step; a new map is made only when one is published.
    private readonly Dictionary<EmployeeSpecialization, AnimationMode> _employeeModesScratch = [];
    private readonly Dictionary<Guid, AnimationMode> _actorModesScratch = [];

    public EmployeesViewModel(
        EmployeesService employeesService,
        ActorsService actorsService,
        MovieCreationService movieCreationService,
        MovieCreationMasteryPointsAccrualService accrualService)
    {
        _employeesService = employeesService;
        _actorsService = actorsService;
        _movieCreationService = movieCreationService;
        _accrualService = accrualService;
        Cd.Add(_employees);
        Cd.Add(_actors);
        Cd.Add(_employeeAnimationModes);
        Cd.Add(_actorAnimationModes);
        _employeesService.CurrentEmployees.Subscribe(_ => Refresh()).AddTo(Cd);
        _actorsService.CurrentActors.Subscribe(_ => Refresh()).AddTo(Cd);
        _movieCreationService.CurrentMovie.Subscribe(_ => Refresh()).AddTo(Cd);
        _movieCreationService.OnModelUpdated.Subscribe(_ => Refresh()).AddTo(Cd);
        Refresh();
    }

    /// <summary>The staff, one per post: the service's live objects.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyDictionary<EmployeeSpecialization, EmployeeModel>?> Employees => _employees;

    /// <summary>The cast of the shooting movie in its slot order; empty outside the two production passes.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<ActorModel>?> Actors => _actors;

    public ReadOnlyReactiveProperty<IReadOnlyDictionary<EmployeeSpecialization, AnimationMode>?> EmployeeAnimationModes => _employeeAnimationModes;

    public ReadOnlyReactiveProperty<IReadOnlyDictionary<Guid, AnimationMode>?> ActorAnimationModes => _actorAnimationModes;

    /// <summary>The post that works on a track in focus: acting is the cast's, so it gives none.</summary>
    public static EmployeeSpecialization? FocusPostOf(MovieProductionStage? stage) =>
        stage is { } track ? MovieCreationMasteryPointsAccrualService.GetPairedPost(track) : null;

    /// <summary>
    /// The same object, or two maps of the same size in which every key of the first has the same mode in the
    /// second; a missing map differs from any other.
    /// </summary>
    public static bool AreDictionariesEqual<TKey>(IReadOnlyDictionary<TKey, AnimationMode>? current, IReadOnlyDictionary<TKey, AnimationMode>? next)
        where TKey : notnull
    {
        if (ReferenceEquals(current, next))
            return true;
        if (current is null || next is null || current.Count != next.Count)
            return false;
        foreach (var (key, mode) in current)
        {
            if (!next.TryGetValue(key, out var other) || other != mode)
                return false;
        }

        return true;
    }

    public void Refresh()
    {
        var staff = new Dictionary<EmployeeSpecialization, EmployeeModel>();
        if (_employeesService.CurrentEmployees.CurrentValue?.Employees is { } employees)
        {
            foreach (var employee in employees)
            {
                if (employee is not null)
                    staff[employee.Specialization] = employee;
            }
        }

        var cast = new List<ActorModel>();
        if (IsShooting() && _movieCreationService.CurrentMovie.CurrentValue?.Movie?.Actors is { } slots)
        {
            foreach (var id in slots)
            {
                if (id?.Value is { } actorId && actorId != Guid.Empty && _actorsService.GetActor(actorId) is { } actor)
                    cast.Add(actor);
            }
        }

        _employees.Value = staff;
        _actors.Value = cast;
        PublishEmployeeModes(staff);
        PublishActorModes(cast);
    }

    public void FixedTick()
    {
        if (_employees.Value is not { } staff)
            return;
        PublishEmployeeModes(staff);
        if (_actors.Value is { } cast)
            PublishActorModes(cast);
    }

    /// <summary>Sets one post's mode; nothing in the game calls it, the developer scenes may.</summary>
    public void SetAnimationMode(EmployeeSpecialization specialization, AnimationMode mode)
    {
        var modes = _employeeAnimationModes.Value is { } current
            ? new Dictionary<EmployeeSpecialization, AnimationMode>(current)
            : [];
        modes[specialization] = mode;
        Publish(_employeeAnimationModes, modes);
    }

    private void PublishEmployeeModes(IReadOnlyDictionary<EmployeeSpecialization, EmployeeModel> staff)
    {
        var modes = _employeeModesScratch;
        modes.Clear();
        var shooting = IsShooting();
        foreach (var post in staff.Keys)
            modes[post] = shooting ? AnimationMode.Working : AnimationMode.Idle;
        if (shooting && FocusPostOf(_accrualService.GetCurrentFocusStage()) is { } focus && modes.ContainsKey(focus))
            modes[focus] = AnimationMode.Focus;
        foreach (var (post, employee) in staff)
        {
            if (employee?.CurrentAction is StudyEmployeeAction)
                modes[post] = AnimationMode.Focus;
        }

        Publish(_employeeAnimationModes, modes);
    }

    private void PublishActorModes(IReadOnlyList<ActorModel> cast)
    {
        var modes = _actorModesScratch;
        modes.Clear();
        foreach (var actor in cast)
        {
            if (actor?.Id?.Value is { } id)
                modes[id] = AnimationMode.Focus;
        }

        Publish(_actorAnimationModes, modes);
    }

    /// <summary>Publishes a copy of <paramref name="modes"/> when it differs from what is published.</summary>
    private static void Publish<TKey>(ReactiveProperty<IReadOnlyDictionary<TKey, AnimationMode>?> target, Dictionary<TKey, AnimationMode> modes)
        where TKey : notnull
    {
        if (!AreDictionariesEqual(target.Value, modes))
            target.Value = new Dictionary<TKey, AnimationMode>(modes);
    }

    private bool IsShooting() =>
        _movieCreationService.CurrentMovie.CurrentValue?.ProductionStage is MovieStage.Production1 or MovieStage.Production2;
}
