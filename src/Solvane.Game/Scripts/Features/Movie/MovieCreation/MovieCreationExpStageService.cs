using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Actors;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.ProductionSkills;
using Solvane.UI.Core;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// The last step: what the movie taught the studio's production skills, the staff and the cast (their mastery
/// points as experience, more for a well-fitting genre and theme the company never released before), the cast's
/// gain in the genre, and then the release into the history.
/// </summary>
public sealed class MovieCreationExpStageService : IGameService
{
    public const float NewGoodComboMultiplier = 1.5f;
    public const float NewPerfectComboMultiplier = 2f;

    private static readonly MovieProductionStage[] TrackOrder = Enum.GetValues<MovieProductionStage>();

    private static readonly EmployeeSpecialization[] PostOrder =
    [
        EmployeeSpecialization.Producer,
        EmployeeSpecialization.ProductionDesigner,
        EmployeeSpecialization.Cinematographer,
        EmployeeSpecialization.Editor,
        EmployeeSpecialization.SoundEngineer,
        EmployeeSpecialization.VFXDesigner,
    ];

    private readonly EmployeesService _employeesService;
    private readonly ActorsService _actorsService;
    private readonly MovieProductionExperienceConfig _experienceConfig;
    private readonly StudioProductionSkillsService _productionSkillsService;
    private readonly MovieGenreThemeCombinationService _genreThemeCombinationService;
    private readonly CompanyService _companyService;
    private readonly SignalBus _signalBus;
    private readonly MovieCreationService _movieCreationService;
    private readonly MovieCreationAnalytics _analytics;

    public MovieCreationExpStageService(
        EmployeesService employeesService,
        ActorsService actorsService,
        MovieProductionExperienceConfig experienceConfig,
        StudioProductionSkillsService productionSkillsService,
        MovieGenreThemeCombinationService genreThemeCombinationService,
        CompanyService companyService,
        SignalBus signalBus,
        MovieCreationService movieCreationService,
        MovieCreationAnalytics analytics)
    {
        _employeesService = employeesService;
        _actorsService = actorsService;
        _experienceConfig = experienceConfig;
        _productionSkillsService = productionSkillsService;
        _genreThemeCombinationService = genreThemeCombinationService;
        _companyService = companyService;
        _signalBus = signalBus;
        _movieCreationService = movieCreationService;
        _analytics = analytics;
    }

    /// <summary>1.5 for a new pair of compatibility 1, 2 for a new pair of compatibility 2, else 1.</summary>
    public static float GetGenreThemeExperienceMultiplier(int compatibility, bool isNewCombination) =>
        !isNewCombination ? 1f : compatibility switch
        {
            1 => NewGoodComboMultiplier,
            2 => NewPerfectComboMultiplier,
            _ => 1f,
        };

    public void StartStage()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is not { } creation)
            return;
        creation.ProductionStage = MovieStage.Exp;
        _companyService.AutoSave();
        OpenWindow();
    }

    /// <summary>Opens the experience screen; also what the studio screen calls when it is rebuilt while the movie waits here.</summary>
    public void OpenWindow() =>
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.FilmCreation_Exp, null, OpenScreenSignal.OpenType.Open,
            () => _signalBus.Fire(new MovieCreationExpStageStartedSignal())));

    public bool CanComplete() => Current?.Movie is not null;

    /// <summary>
    /// Hands out the experience (skills, staff, cast, the cast's genre) while the genre-theme pair is still new, then
    /// releases the movie, which registers the pair, rates it and announces it.
    /// </summary>
    public bool TryComplete()
    {
        if (!CanComplete())
            return false;
        var movie = Current!.Movie!;
        foreach (var track in TrackOrder)
            _productionSkillsService.AddExperience(track, GetStudioProductionSkillExperience(track));
        foreach (var post in PostOrder)
            _employeesService.AddExperience(post, GetEmployeeExperience(post));
        foreach (var slot in movie.Actors?.ToArray() ?? [])
            _actorsService.AddExperience(slot.Value, GetActorExperience(slot.Value));
        AddActorsGenreSkill();
        _analytics.TrackMovieReleased();
        _movieCreationService.EndCreation(true);
        _movieCreationService.ForceModelUpdateEvent();
        _companyService.AutoSave();
        return true;
    }

    public int GetStudioProductionSkillExperience(MovieProductionStage stage) =>
        Current?.Movie is { } movie ? Math.Max(0, CalculateExperience(movie.GetMasteryPoints(stage), 1f)) : 0;

    /// <summary>A post without a contribution is given one of 0.</summary>
    public int GetEmployeeExperience(EmployeeSpecialization specialization) =>
        Current is { Movie: not null } creation ? Math.Max(0, CalculateExperience(creation.GetEmployeeMasteryPointContribution(specialization).Value, 1f)) : 0;

    public int GetActorExperience(Guid actorId) =>
        Current is { Movie: not null } creation ? Math.Max(0, CalculateExperience(creation.GetActorMasteryPointContribution(actorId).Value, 1f)) : 0;

    /// <summary>The points times both multipliers, in single precision, halves away from zero; 0 for no points.</summary>
    public int CalculateExperience(int generatedMasteryPoints, float commonExperienceMultiplier)
    {
        if (generatedMasteryPoints <= 0)
            return 0;
        var experience = Math.Max(0f, commonExperienceMultiplier) * GetCommonMultiplier() * generatedMasteryPoints;
        return (int)MathF.Round(experience, MidpointRounding.AwayFromZero);
    }

    public float GetCommonMultiplier() =>
        Current?.Movie is { } movie
            ? GetGenreThemeExperienceMultiplier(_genreThemeCombinationService.GetCompatibility(movie.Genre, movie.ThemeId), IsNewCombo())
            : 1f;

    /// <summary>The company has not released this genre with this theme yet (a movie without either counts as new).</summary>
    public bool IsNewCombo() =>
        Current?.Movie is { } movie && !_genreThemeCombinationService.IsRegistered(movie.Genre, movie.ThemeId);

    /// <summary>Every actor of the cast, once, gains the scale's skill in the movie's genre.</summary>
    public void AddActorsGenreSkill()
    {
        if (Current?.Movie is not { Genre: { } genre } movie)
            return;
        var increase = _experienceConfig.GetActorGenreSkillIncrease(movie.Scale);
        foreach (var id in (movie.Actors ?? []).Where(a => a is not null).Select(a => a.Value).Distinct().ToArray())
            _actorsService.AddGenreSkill(id, genre, increase);
    }

    public void SetEnabled(bool enabled)
    {
    }

    private MovieCreationModel? Current => _movieCreationService.CurrentMovie.CurrentValue;
}
