/*
 * Turns the year's award results into cards for display and closes the ceremony on confirmation.
 * Setting the parameters stores the close action and publishes the list from CreateCards, which
 * maps each result through CreateCard, where the movie and actor services supply the names.
 * ApplyCommand then leads to Apply. Cards stays null until non-null parameters arrive, while an
 * empty result list publishes an empty one, so a subscriber can tell the two apart.
 */
using R3;
using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Features.Oscars;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Oscars;

/// <summary>The ceremony: one card per category from the year's results, and the action its confirmation runs.</summary>
public sealed class OscarsViewModel : ScreenViewModelBase<OscarsScreenParams>
{
    private readonly ScreenManager _screenManager;
    private readonly MovieService _movieService;
    private readonly ActorsService _actorsService;
    private readonly ReactiveProperty<IReadOnlyList<OscarsCategoryCardDto>?> _cards = new(null);
    private Action? _onCloseAction;

    public OscarsViewModel(ScreenManager screenManager, MovieService movieService, ActorsService actorsService)
    {
        _screenManager = screenManager;
        _movieService = movieService;
        _actorsService = actorsService;
        Cd.Add(_cards);
        ApplyCommand = Command<Unit>(_ => Apply());
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<OscarsCategoryCardDto>?> Cards => _cards;

    public ReactiveCommand<Unit> ApplyCommand { get; }

    /// <summary>One card per result, in category order (best movie last, an unknown category after it).</summary>
    public IReadOnlyList<OscarsCategoryCardDto> CreateCards(IReadOnlyList<OscarsAwardResultModel?>? results)
    {
        if (results is null || results.Count == 0)
            return [];
        // CreateCard gives null for a null entry and OfType drops it, so three results with one
        // null make two cards. The sort is stable, so results with the same key keep their
        // incoming order.
        return results
            .Select(CreateCard)
            .OfType<OscarsCategoryCardDto>()
            .OrderBy(c => Enum.IsDefined(c.Category) ? (int)c.Category : int.MaxValue)
            .ToList();
    }

    public OscarsCategoryCardDto? CreateCard(OscarsAwardResultModel? result)
    {
        if (result is null)
            return null;
        string? movieName = null;
        // A missing id, an empty Guid or a movie the service does not find leaves the name null;
        // the card is still made. The actor below follows the same rule.
        if (result.PlayerMovieId is { } movieId && movieId.Value != Guid.Empty && _movieService.GetMovie(movieId.Value) is { } movie)
            movieName = movie.Name;
        string? actorNameId = null;
        if (result.ActorId is { } actorId && actorId.Value != Guid.Empty && _actorsService.GetActor(actorId.Value) is { } actor)
            actorNameId = actor.NameId;
        return new OscarsCategoryCardDto
        {
            Category = result.Category,
            IsPlayerWinner = result.IsPlayerWinner,
            MovieName = movieName,
            MovieLocalizationId = result.CompetitorMovieId,
            ActorNameId = actorNameId,
        };
    }

    protected override void OnParamsSet(OscarsScreenParams? param)
    {
        if (param is null)
            return;
        _onCloseAction = param.OnCloseAction;
        _cards.OnNext(CreateCards(param.Results));
    }

    private void Apply()
    {
        // The caller's action runs before the close is requested; without one the screen just
        // closes.
        _onCloseAction?.Invoke();
        _screenManager.CloseTop();
    }
}
