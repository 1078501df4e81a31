/*
 * Previews what the movie in production will teach, before anything is released. UpdateViewModel
 * runs once in the constructor and again whenever the creation service reports a change: it reads
 * current levels, asks the stage service for each gain, and lets Delta work out the level after
 * it. The results go into reactive properties that the view subscribes to. Releasing is a separate
 * path through OnApply, which hands the work to the stage service and remembers only whether it
 * succeeded.
 */
using R3;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.LevelProcessing;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.ProductionSkills;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>
/// The last step: what finishing the movie will teach the studio's skills, the staff and the cast, with the genre
/// and theme's multiplier. Its one button releases the movie, once; the reviews notice then takes the screen's place.
/// </summary>
public sealed class MovieCreationExperienceViewModel : ToastViewModel
{
    /// <summary>
    /// The order here is the order of the staff rows on the screen.
    /// </summary>
    private static readonly EmployeeSpecialization[] Posts =
    [
        EmployeeSpecialization.Producer,
        EmployeeSpecialization.ProductionDesigner,
        EmployeeSpecialization.Cinematographer,
        EmployeeSpecialization.Editor,
        EmployeeSpecialization.SoundEngineer,
        EmployeeSpecialization.VFXDesigner,
    ];

    private readonly MovieCreationService _creationService;
    private readonly MovieCreationExpStageService _stageService;
    private readonly StudioProductionSkillsService _skills;
    private readonly StudioProductionSkillsConfig _skillsConfig;
    private readonly EmployeesService _employees;
    private readonly EmployeesLevelingConfig _employeesLeveling;
    private readonly ActorsService _actors;
    private readonly ActorsLevelingConfig _actorsLeveling;
    private readonly ReactiveProperty<IReadOnlyList<StudioSkillLevelDelta>> _studioSkills = new([]);
    private readonly ReactiveProperty<IReadOnlyList<EmployeeSkillLevelDelta>> _people = new([]);
    private readonly ReactiveProperty<MovieGenre> _genre = new(default);
    private readonly ReactiveProperty<string?> _theme = new(null);
    private readonly ReactiveProperty<IReadOnlyList<MovieMasteryPointsEntry>> _masteryPoints = new([]);
    private readonly ReactiveProperty<float> _expMultiplier = new(1f);
    private readonly ReactiveProperty<bool> _isNewCombo = new(false);
    private readonly ReactiveProperty<string?> _movieName = new(null);
    /// <summary>
    /// Set from the result of TryComplete, so it turns true only after a release went through, and
    /// further taps then do nothing.
    /// </summary>
    private bool _applied;

    public MovieCreationExperienceViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        MovieCreationExpStageService stageService,
        StudioProductionSkillsService skills,
        StudioProductionSkillsConfig skillsConfig,
        EmployeesService employees,
        EmployeesLevelingConfig employeesLeveling,
        ActorsService actors,
        ActorsLevelingConfig actorsLeveling)
        : base(screenManager)
    {
        _creationService = creationService;
        _stageService = stageService;
        _skills = skills;
        _skillsConfig = skillsConfig;
        _employees = employees;
        _employeesLeveling = employeesLeveling;
        _actors = actors;
        _actorsLeveling = actorsLeveling;
        // The properties differ in their type arguments, so the array is typed by the one
        // interface needed here, and Cd holds them with the other disposables.
        foreach (var property in new IDisposable[] { _studioSkills, _people, _genre, _theme, _masteryPoints, _expMultiplier, _isNewCombo, _movieName })
            Cd.Add(property);
        _creationService.OnModelUpdated.Subscribe(_ => UpdateViewModel()).AddTo(Cd);
        // Fills the properties now, so a view that binds later finds the movie's values without
        // waiting for the next update.
        UpdateViewModel();
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<StudioSkillLevelDelta>> StudioSkillsLevels => _studioSkills;

    /// <summary>The six posts first, then the cast in slot order.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<EmployeeSkillLevelDelta>> EmployeesLevels => _people;

    public ReadOnlyReactiveProperty<MovieGenre> Genre => _genre;

    public ReadOnlyReactiveProperty<string?> Theme => _theme;

    public ReadOnlyReactiveProperty<IReadOnlyList<MovieMasteryPointsEntry>> MasteryPoints => _masteryPoints;

    public ReadOnlyReactiveProperty<float> ExpMultiplier => _expMultiplier;

    public ReadOnlyReactiveProperty<bool> IsNewCombo => _isNewCombo;

    public ReadOnlyReactiveProperty<string?> MovieName => _movieName;

    /// <summary>Releases the movie once; a refused try leaves the next tap free to try again. The screen stays.</summary>
    protected override void OnApply()
    {
        if (!_applied)
            _applied = _stageService.TryComplete();
    }

    private void UpdateViewModel()
    {
        // Without a current movie the properties keep their last values; they are not cleared.
        if (_creationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        // A missing table is replaced by a new config object, so the level helper is not handed
        // null.
        var skillsTable = _skillsConfig.RequiredExperienceByLevel ?? new RequiredExperienceByLevelConfig();
        var skills = new List<StudioSkillLevelDelta>();
        // One delta for each stage of the enum, even when the movie teaches that skill nothing.
        foreach (var stage in Enum.GetValues<MovieProductionStage>())
        {
            var (old, updated, target) = Delta(_skills.GetLevelModel(stage), _stageService.GetStudioProductionSkillExperience(stage), skillsTable);
            skills.Add(new StudioSkillLevelDelta(stage, old, updated, target));
        }

        var people = new List<EmployeeSkillLevelDelta>();
        // With no employees model the list is empty, so each post is skipped and the cast can
        // still be listed.
        var staff = _employees.CurrentEmployees.CurrentValue?.Employees ?? [];
        foreach (var post in Posts)
        {
            // An empty post has no one to show.
            if (staff.Find(e => e is not null && e.Specialization == post) is not { } employee || _employees.GetLevelModel(post) is not { } level)
                continue;
            // The gain is asked for by post, not by person, just as the level is.
            var (old, updated, target) = Delta(level, _stageService.GetEmployeeExperience(post), _employeesLeveling.RequiredExperienceByLevel);
            // A typed name wins over the localized one. The two constructors fill different name
            // fields of the delta, and the row later picks the typed name when it is not empty.
            people.Add(string.IsNullOrEmpty(employee.CustomName)
                ? new EmployeeSkillLevelDelta(PersonNamesLocalizationHelper.Get(employee.NameId), old, updated, target)
                : new EmployeeSkillLevelDelta(employee.CustomName, old, updated, target));
        }

        var actorsTable = _actorsLeveling.RequiredExperienceByLevel ?? new RequiredExperienceByLevelConfig();
        // The cast is added after the staff to the same list, so one scroll list shows both. A
        // movie without an actor list adds no one.
        foreach (var slot in movie.Actors ?? [])
        {
            // An open slot or an actor the roster no longer knows has no row.
            if (slot is not { } id || _actors.GetActor(id.Value) is not { } actor || _actors.GetLevelModel(id.Value) is not { } level)
                continue;
            var (old, updated, target) = Delta(level, _stageService.GetActorExperience(id.Value), actorsTable);
            people.Add(new EmployeeSkillLevelDelta(PersonNamesLocalizationHelper.Get(actor.NameId), old, updated, target));
        }

        // Both lists are complete before they are published, because setting a property runs the
        // view's subscriber at once. They are new objects on each update, so the rows are
        // refreshed even when the numbers did not change.
        _studioSkills.Value = skills;
        _people.Value = people;
        // A movie with no genre yet reads as the enum's default value.
        _genre.Value = movie.Genre.GetValueOrDefault();
        _theme.Value = movie.ThemeId;
        // Null entries are dropped and the rest copied into new ones, so the view gets a snapshot
        // instead of the movie's own list. A null list becomes an empty one.
        _masteryPoints.Value = (movie.MasteryPoints ?? []).Where(e => e is not null).Select(e => new MovieMasteryPointsEntry(e.Stage, e.Points)).ToList();
        _expMultiplier.Value = _stageService.GetCommonMultiplier();
        _isNewCombo.Value = _stageService.IsNewCombo();
        _movieName.Value = movie.Name;
    }

    /// <summary>
    /// Works out one row's levels before and after the gain. The target belongs to the level after
    /// the new one: going from level 3 to 4 gives the need of level 5, and both bands of the bar
    /// are measured against it. That is why the row starts the old band at 0 when a level was
    /// gained, as the old experience counted towards another target.
    /// </summary>
    private static (LevelModel Old, LevelModel New, int Target) Delta(LevelModel old, int gain, RequiredExperienceByLevelConfig table)
    {
        var updated = LevelProcessingHelper.GetLevelModelWithAddedExperience(old, gain, table);
        return (old, updated, LevelProcessingHelper.GetRequiredExperienceForLevel(table, updated.Level + 1));
    }
}
