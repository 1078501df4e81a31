using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie.Scale;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// The concept step: opens the concept screen (which makes the movie record when none is in production) and, once
/// the movie has a name, a theme and a genre and the company can afford it, moves on to the scenario.
/// </summary>
public sealed class MovieCreationConceptStageService : IGameService
{
    private readonly MoneyService _moneyService;
    private readonly CompanyService _companyService;
    private readonly MovieCreationService _movieCreationService;
    private readonly MovieCreationScenarioStageService _scenarioStageService;
    private readonly MovieScaleService _movieScaleService;
    private readonly SignalBus _signalBus;
    private readonly MovieCreationAnalytics _analytics;

    public MovieCreationConceptStageService(
        MoneyService moneyService,
        CompanyService companyService,
        MovieCreationService movieCreationService,
        MovieCreationScenarioStageService scenarioStageService,
        MovieScaleService movieScaleService,
        SignalBus signalBus,
        MovieCreationAnalytics analytics)
    {
        _moneyService = moneyService;
        _companyService = companyService;
        _movieCreationService = movieCreationService;
        _scenarioStageService = scenarioStageService;
        _movieScaleService = movieScaleService;
        _signalBus = signalBus;
        _analytics = analytics;
    }

    public void StartStage() => StartStage(null);

    /// <summary>Opens the concept screen, for a sequel of <paramref name="originalMovieId"/> when one is given.</summary>
    public void StartStage(Guid? originalMovieId) =>
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.FilmCreation_Concept, new MovieCreationConceptParams(originalMovieId),
            OpenScreenSignal.OpenType.Open, () => _signalBus.Fire(new MovieCreationConceptStageStartedSignal())));

    public bool CanSelectMovieScale(MovieScale scale) => _movieScaleService.IsUnlocked(scale);

    /// <summary>A movie with a name, a theme and a genre whose cost leaves the company above the bankruptcy line.</summary>
    public bool CanComplete() =>
        _movieCreationService.CurrentMovie.CurrentValue?.Movie is { } movie &&
        !string.IsNullOrEmpty(movie.Name) && !string.IsNullOrEmpty(movie.ThemeId) && movie.Genre is not null &&
        _moneyService.CanMinusWithDebt(_movieCreationService.GetMovieCost());

    public bool TryComplete()
    {
        if (!CanComplete())
            return false;
        _analytics.TrackConceptCompleted();
        _scenarioStageService.StartStage();
        _companyService.AutoSave();
        return true;
    }

    public void SetEnabled(bool enabled)
    {
    }
}
