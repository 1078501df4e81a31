using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ScenarioScreen;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// The scenario step: draws the cards the player may choose from (up to ten, the best for the genre first), opens
/// the scenario screen in place of the concept screen, and moves on to the cast once every part of the screenplay
/// has a card.
/// </summary>
public sealed class MovieCreationScenarioStageService : IGameService
{
    public const int MaxOfferedCards = 10;

    /// <summary>How many cards of each of the two best compatibilities are always among those drawn.</summary>
    public const int BestCardsPerCompatibility = 2;

    private static readonly MovieScenarioStage[] RequiredStages = [MovieScenarioStage.Plot, MovieScenarioStage.Development, MovieScenarioStage.Culmination];

    private readonly MovieScenarioCardsCompatibilityConfig _cardsCompatibilityConfig;
    private readonly MovieScenarioCardsConfig _cardsConfig;
    private readonly MovieUnlockedScenarioCardsService _unlockedCards;
    private readonly MoneyService _moneyService;
    private readonly CompanyService _companyService;
    private readonly MovieCreationService _movieCreationService;
    private readonly MovieCreationActorsStageService _actorsStageService;
    private readonly SignalBus _signalBus;
    private readonly MovieCreationAnalytics _analytics;
    private readonly IRandomSource _random;

    public MovieCreationScenarioStageService(
        MovieScenarioCardsCompatibilityConfig cardsCompatibilityConfig,
        MovieScenarioCardsConfig cardsConfig,
        MovieUnlockedScenarioCardsService unlockedCards,
        MoneyService moneyService,
        CompanyService companyService,
        MovieCreationService movieCreationService,
        MovieCreationActorsStageService actorsStageService,
        SignalBus signalBus,
        MovieCreationAnalytics analytics,
        IRandomSource random)
    {
        _cardsCompatibilityConfig = cardsCompatibilityConfig;
        _cardsConfig = cardsConfig;
        _unlockedCards = unlockedCards;
        _moneyService = moneyService;
        _companyService = companyService;
        _movieCreationService = movieCreationService;
        _actorsStageService = actorsStageService;
        _signalBus = signalBus;
        _analytics = analytics;
        _random = random;
    }

    public void StartStage()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie: { } movie } creation)
            return;
        creation.ProductionStage = MovieStage.Scenario;
        DrawScenarioCards(creation);
        _companyService.AutoSave();
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.FilmCreation_Concept_Scenario,
            new MovieCreationScenarioParams(movie.Genre.GetValueOrDefault(), creation.OriginalMovieId?.Value),
            OpenScreenSignal.OpenType.Replace, () => _signalBus.Fire(new MovieCreationScenarioStageStartedSignal())));
    }

    /// <summary>A card on each part of the screenplay, and the movie still affordable within the debt limit.</summary>
    public bool CanComplete()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return false;
        foreach (var stage in RequiredStages)
        {
            if (string.IsNullOrEmpty(movie.GetScenarioStageCard(stage).CardId))
                return false;
        }

        return _moneyService.CanMinusWithDebt(_movieCreationService.GetMovieCost());
    }

    public bool TryComplete()
    {
        if (!CanComplete())
            return false;
        _analytics.TrackScenarioCompleted();
        _actorsStageService.StartStage();
        return true;
    }

    public void Decline() => MovieCreationAbandonment.Decline(_movieCreationService, _analytics, _companyService, MovieStage.Scenario);

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>
    /// Up to two unlocked cards of the genre's best compatibility and two of the next, picked at random, then random
    /// unlocked cards until ten are offered; a company with ten cards or fewer is offered them all.
    /// </summary>
    private void DrawScenarioCards(MovieCreationModel creation)
    {
        if (creation.Movie?.Genre is not { } genre)
            return;
        var result = new List<string>();
        foreach (var compatibility in new[] { 2, 1 })
        {
            var candidates = _cardsCompatibilityConfig.GetScenarioCardIds(genre, compatibility).Where(_unlockedCards.IsUnlocked).ToList();
            for (var i = 0; i < BestCardsPerCompatibility && candidates.Count > 0; i++)
                result.Add(TakeRandom(candidates));
        }

        var rest = (_cardsConfig.ScenarioCards ?? []).Where(id => _unlockedCards.IsUnlocked(id) && !result.Contains(id)).ToList();
        while (result.Count < MaxOfferedCards && rest.Count > 0)
            result.Add(TakeRandom(rest));
        creation.ScenarioCards = result;
    }

    private string TakeRandom(List<string> from)
    {
        var index = _random.Range(0, from.Count);
        var id = from[index];
        from.RemoveAt(index);
        return id;
    }
}
