/*
 * Holds the scenario step's state for the view and writes the player's choices into the movie. The
 * movie's card slots are the source; the reactive properties are copies that Refresh brings up to
 * date. A set command goes through SetScenario, which changes one slot, reports it to analytics
 * and calls Refresh, and the view redraws from the changed properties. Card titles, pictures and
 * analysed hints are looked up on request through GetCardDto. Applying is left to the stage
 * service.
 */
using Solvane.Features.FilmAnalysis;
using R3;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>
/// The screenplay step: one drawn card on each of the three parts, kept in the movie's own card slots; apply moves on
/// to the cast, and the close button asks before the movie is abandoned for a fine.
/// </summary>
public sealed class MovieCreationScenarioViewModel : ToastViewModel<MovieCreationScenarioParams>
{
    private readonly MovieCreationService _creationService;
    private readonly MovieCreationScenarioStageService _stageService;
    private readonly FilmAnalysisService _hints;
    private readonly MovieScenarioCardsConfig _cardsConfig;
    private readonly MovieCreationAnalytics _analytics;
    /// <summary>
    /// The card id on each part, null when the slot is empty. Only Refresh writes these three, so a
    /// slot changed elsewhere shows up after the next Refresh.
    /// </summary>
    private readonly ReactiveProperty<string?> _plot = new(null);
    private readonly ReactiveProperty<string?> _development = new(null);
    private readonly ReactiveProperty<string?> _culmination = new(null);
    private readonly ReactiveProperty<int> _cost = new(0);
    /// <summary>
    /// Written by Refresh and by the money subscription, both from the stage service's own check.
    /// </summary>
    private readonly ReactiveProperty<bool> _canApply = new(false);

    public MovieCreationScenarioViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        MovieCreationScenarioStageService stageService,
        FilmAnalysisService hints,
        MoneyService moneyService,
        MovieScenarioCardsConfig cardsConfig,
        MovieCreationAnalytics analytics)
        : base(screenManager)
    {
        _creationService = creationService;
        _stageService = stageService;
        _hints = hints;
        _cardsConfig = cardsConfig;
        _analytics = analytics;
        // Registered with Cd so that the properties are disposed together with the view model.
        foreach (var property in new IDisposable[] { _plot, _development, _culmination, _cost, _canApply })
            Cd.Add(property);
        SetPlotScenarioCommand = Command(id => SetScenario(MovieScenarioStage.Plot, id));
        SetDevelopmentScenarioCommand = Command(id => SetScenario(MovieScenarioStage.Development, id));
        SetCulminationScenarioCommand = Command(id => SetScenario(MovieScenarioStage.Culmination, id));
        // Read once at construction, so the hand stays the same while the screen lives; without a
        // current movie it is empty.
        ScenarioCards = _creationService.CurrentMovie.CurrentValue?.ScenarioCards ?? [];
        Refresh();
        // Refresh runs only at construction and after a card is set, so a change of money needs
        // its own check to keep the apply button current.
        moneyService.CurrentMoney.Subscribe(_ => _canApply.Value = _stageService.CanComplete()).AddTo(Cd);
    }

    /// <summary>The movie's drawn cards, in drawing order.</summary>
    public IReadOnlyList<string> ScenarioCards { get; }

    public ReadOnlyReactiveProperty<string?> PlotScenarioId => _plot;

    public ReadOnlyReactiveProperty<string?> DevelopmentScenarioId => _development;

    public ReadOnlyReactiveProperty<string?> CulminationScenarioId => _culmination;

    public ReadOnlyReactiveProperty<int> Cost => _cost;

    public ReadOnlyReactiveProperty<bool> CanApply => _canApply;

    public ReactiveCommand<string> SetPlotScenarioCommand { get; }

    public ReactiveCommand<string> SetDevelopmentScenarioCommand { get; }

    public ReactiveCommand<string> SetCulminationScenarioCommand { get; }

    /// <summary>
    /// Any stage other than Development or Culmination falls to Plot. SelectedId uses the same
    /// mapping, and the two must agree, or a tap would change one part while the view reads
    /// another.
    /// </summary>
    public ReactiveCommand<string> SetCommand(MovieScenarioStage stage) => stage switch
    {
        MovieScenarioStage.Development => SetDevelopmentScenarioCommand,
        MovieScenarioStage.Culmination => SetCulminationScenarioCommand,
        _ => SetPlotScenarioCommand,
    };

    public ReadOnlyReactiveProperty<string?> SelectedId(MovieScenarioStage stage) => stage switch
    {
        MovieScenarioStage.Development => _development,
        MovieScenarioStage.Culmination => _culmination,
        _ => _plot,
    };

    /// <summary>
    /// Title and picture depend on the id alone; the stage matters only for the place hint. The
    /// view therefore asks again for each hand card when the current part changes.
    /// </summary>
    public ScenarioCardCardDto GetCardDto(string id, MovieScenarioStage stage)
    {
        var hints = GetHints(id, stage);
        return new ScenarioCardCardDto(MovieScenarioCardLocalizationHelper.GetName(id), hints.GenreVisible, hints.GenreRating,
            hints.PlaceVisible, hints.PlaceRating, _cardsConfig.GetIllustration(id));
    }

    /// <summary>
    /// Without an id, a movie or a genre, both hints come back hidden with a rating of 0.
    /// </summary>
    public MovieCreationScenarioCardHintDto GetHints(string? id, MovieScenarioStage stage)
    {
        if (string.IsNullOrEmpty(id) || _creationService.CurrentMovie.CurrentValue?.Movie?.Genre is not { } genre)
            return new MovieCreationScenarioCardHintDto();
        // The two pairs are revealed separately: card with genre, and card with stage. If only the
        // genre pair is analysed and rated 4, the result is visible with 4 for the genre and
        // hidden with 0 for the place, so the card shows a green "++" pill and no second one.
        var genreVisible = _hints.IsScenarioCardGenreAnalyzed(id, genre);
        var placeVisible = _hints.IsScenarioCardStageAnalyzed(id, stage);
        return new MovieCreationScenarioCardHintDto
        {
            GenreVisible = genreVisible,
            GenreRating = genreVisible ? _hints.GetRating(id, genre) : 0,
            PlaceVisible = placeVisible,
            PlaceRating = placeVisible ? _hints.GetRating(id, stage) : 0,
        };
    }

    /// <summary>The stage service moves on to the cast, which takes this screen's place; a refusal changes nothing.</summary>
    protected override void OnApply() => _stageService.TryComplete();

    /// <summary>
    /// Creates a command that runs the action with the tapped card's id. Both the subscription and
    /// the command go into Cd, so neither outlives the view model.
    /// </summary>
    private ReactiveCommand<string> Command(Action<string> action)
    {
        var command = new ReactiveCommand<string>();
        command.Subscribe(action).AddTo(Cd);
        Cd.Add(command);
        return command;
    }

    /// <summary>
    /// Copies the slots into the properties, then asks again for the cost and for whether the step
    /// can be completed. Without a movie the selected ids keep their last values, while the cost
    /// and the check are still updated.
    /// </summary>
    private void Refresh()
    {
        if (_creationService.CurrentMovie.CurrentValue?.Movie is { } movie)
        {
            _plot.Value = movie.GetScenarioStageCard(MovieScenarioStage.Plot).CardId;
            _development.Value = movie.GetScenarioStageCard(MovieScenarioStage.Development).CardId;
            _culmination.Value = movie.GetScenarioStageCard(MovieScenarioStage.Culmination).CardId;
        }

        _cost.Value = _creationService.GetMovieCost();
        _canApply.Value = _stageService.CanComplete();
    }

    /// <summary>A second tap on the part's own card takes it off; any other card takes its place.</summary>
    private void SetScenario(MovieScenarioStage stage, string id)
    {
        // With no movie in production there is no slot to write, so the tap changes nothing and is
        // not reported.
        if (_creationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        var slot = movie.GetScenarioStageCard(stage);
        // Kept before the slot is overwritten, because both the toggle and analytics need the old
        // id. If the slot holds a, tapping a stores null and reports a to null; tapping b stores b
        // and reports a to b.
        var previous = slot.CardId;
        slot.CardId = previous == id ? null : id;
        _analytics.RegisterScenarioCardSet(previous, slot.CardId);
        // Must follow the write to the slot, since Refresh reads the ids back from the movie.
        Refresh();
    }
}
