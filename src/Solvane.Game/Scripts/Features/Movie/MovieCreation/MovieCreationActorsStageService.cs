using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Actors;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ActorsScreen;
using Solvane.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// The cast step: empty slots by the movie's scale, the cast screen in place of the scenario screen, and, once every
/// slot holds a different actor, the movie paid (its base cost and the cast's fees), the cast's hype added and
/// concept production started.
/// </summary>
public sealed class MovieCreationActorsStageService : IGameService
{
    private readonly MoneyService _moneyService;
    private readonly CompanyService _companyService;
    private readonly MovieCreationService _movieCreationService;
    private readonly MovieCreationConceptProductionStageService _conceptProductionStageService;
    private readonly ActorsService _actorsService;
    private readonly SignalBus _signalBus;
    private readonly MovieCreationAnalytics _analytics;

    public MovieCreationActorsStageService(
        MoneyService moneyService,
        CompanyService companyService,
        MovieCreationService movieCreationService,
        MovieCreationConceptProductionStageService conceptProductionStageService,
        ActorsService actorsService,
        SignalBus signalBus,
        MovieCreationAnalytics analytics)
    {
        _moneyService = moneyService;
        _companyService = companyService;
        _movieCreationService = movieCreationService;
        _conceptProductionStageService = conceptProductionStageService;
        _actorsService = actorsService;
        _signalBus = signalBus;
        _analytics = analytics;
    }

    /// <summary>The cast slots of a movie of the scale: 1, 2, 2 and 3 from indie to blockbuster.</summary>
    public static int GetCastSlots(MovieScale scale) => scale switch
    {
        MovieScale.Medium => 2,
        MovieScale.Big => 2,
        MovieScale.Blockbuster => 3,
        _ => 1,
    };

    public void StartStage()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie: { } movie } creation)
            return;
        creation.ProductionStage = MovieStage.Actors;
        var slots = movie.Actors ??= [];
        slots.Clear();
        for (var i = 0; i < GetCastSlots(movie.Scale); i++)
            slots.Add(new SerializedGuid(Guid.Empty));
        _companyService.AutoSave();
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.FilmCreation_Concept_Actors,
            new MovieCreationActorsParams(movie.Genre.GetValueOrDefault(), creation.OriginalMovieId?.Value),
            OpenScreenSignal.OpenType.Replace, () => _signalBus.Fire(new MovieCreationActorsStageStartedSignal())));
    }

    /// <summary>
    /// Every slot holds an actor, no actor twice (he would be paid and counted twice), and the movie is affordable
    /// within the debt limit.
    /// </summary>
    public bool CanComplete()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return false;
        var cast = new HashSet<Guid>();
        foreach (var slot in movie.Actors ?? [])
        {
            if (slot is not { } id || id.Value == Guid.Empty || !cast.Add(id.Value))
                return false;
        }

        return _moneyService.CanMinusWithDebt(_movieCreationService.GetMovieCost());
    }

    public bool TryComplete()
    {
        if (!CanComplete())
            return false;
        var movie = _movieCreationService.CurrentMovie.CurrentValue!.Movie!;
        var cost = _movieCreationService.GetMovieCost();
        _moneyService.TryMinus(cost);
        _movieCreationService.AddCurrentMovieCosts(cost);
        foreach (var slot in movie.Actors!)
            movie.AddHype(_actorsService.GetActorHype(slot.Value));
        _conceptProductionStageService.StartStage();
        return true;
    }

    public void Decline() => MovieCreationAbandonment.Decline(_movieCreationService, _analytics, _companyService, MovieStage.Actors);

    public void SetEnabled(bool enabled)
    {
    }
}
