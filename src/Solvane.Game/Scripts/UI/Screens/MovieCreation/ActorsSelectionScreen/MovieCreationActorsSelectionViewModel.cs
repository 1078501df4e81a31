/*
 * Lets the player choose an actor for one cast slot of the current movie. OnParamsSet takes the
 * slot's index, starts from the actor already in it and builds the sorted candidates. A tap
 * changes only the selected id; the movie is untouched until OnApply writes the id into the slot
 * and opens the cast screen again.
 */
using R3;
using Solvane.Features.Actors;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ActorsScreen;
using Solvane.UI.Screens.Toast;
using Solvane.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.MovieCreation.ActorsSelectionScreen;

/// <summary>
/// The choice of an actor for one cast slot: the company's castable actors not cast in another slot, those who made
/// the most films with the company first, then the cheapest; apply fills the slot and goes back to the cast.
/// </summary>
public sealed class MovieCreationActorsSelectionViewModel : ToastViewModel<MovieCreationActorsSelectionParams>
{
    private readonly MovieCreationService _creationService;
    private readonly ActorsService _actorsService;
    private readonly MovieService _movieService;
    private readonly MovieCreationAnalytics _analytics;
    private readonly ReactiveProperty<IReadOnlyList<ActorModel>> _actors = new([]);
    private readonly ReactiveProperty<Guid> _selectedActorIndex = new(Guid.Empty);
    private int _actorIndex;

    public MovieCreationActorsSelectionViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        ActorsService actorsService,
        MovieService movieService,
        MovieCreationAnalytics analytics)
        : base(screenManager)
    {
        _creationService = creationService;
        _actorsService = actorsService;
        _movieService = movieService;
        _analytics = analytics;
        Cd.Add(_actors);
        Cd.Add(_selectedActorIndex);
        SetActorCommand = new ReactiveCommand<Guid>();
        // Setting the same id again notifies nobody, so a second tap on the chosen card keeps it
        // chosen.
        SetActorCommand.Subscribe(id => _selectedActorIndex.Value = id).AddTo(Cd);
        Cd.Add(SetActorCommand);
    }

    /// <summary>The candidates, in the order shown.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<ActorModel>> Actors => _actors;

    /// <summary>The id of the chosen actor; empty while none is.</summary>
    public ReadOnlyReactiveProperty<Guid> SelectedActorIndex => _selectedActorIndex;

    public ReactiveCommand<Guid> SetActorCommand { get; }

    /// <summary>
    /// Null parameters leave the slot index and the selection as they were, but the candidates are
    /// still rebuilt.
    /// </summary>
    protected override void OnParamsSet(MovieCreationActorsSelectionParams? param)
    {
        if (param is not null)
        {
            _actorIndex = param.ActorIndex;
            _selectedActorIndex.Value = SlotValue(_actorIndex);
        }

        UpdateViewModel();
    }

    protected override void OnApply()
    {
        // With no movie, no slot list or an index outside it, nothing is written and the screen
        // stays open.
        if (_creationService.CurrentMovie.CurrentValue is not { Movie: { } movie } || movie.Actors is not { } slots ||
            _actorIndex < 0 || _actorIndex >= slots.Count)
            return;
        // Read before the write below, which would otherwise make the analytics report the new
        // actor as the replaced one.
        var replaced = SlotValue(_actorIndex);
        // Changes the movie's own list in place, and the cast screen reads it afresh when it
        // opens. With nothing chosen, Guid.Empty is written, which that screen shows as an open
        // slot.
        slots[_actorIndex] = new SerializedGuid(_selectedActorIndex.Value);
        _analytics.TrackActorSelected(_actorIndex, _selectedActorIndex.Value, replaced, _actors.Value);
        ScreenManager.Replace(this, ScreenIds.FilmCreation_Concept_Actors,
            new MovieCreationActorsParams(movie.Genre.GetValueOrDefault(), Params?.OriginalMovieId), null);
    }

    /// <summary>
    /// Gives Guid.Empty alike for a missing movie, an index out of range and an open slot, so
    /// callers need no null check.
    /// </summary>
    private Guid SlotValue(int index) =>
        _creationService.CurrentMovie.CurrentValue?.Movie?.Actors is { } slots && index >= 0 && index < slots.Count && slots[index] is { } id ? id.Value : Guid.Empty;

    /// <summary>
    /// Builds the candidates from the active actors, minus those in other slots. For example,
    /// actors with 3 films at salary 500, 3 films at 200 and 1 film at 100 are shown as 200, 500,
    /// 100.
    /// </summary>
    private void UpdateViewModel()
    {
        var slots = _creationService.CurrentMovie.CurrentValue?.Movie?.Actors ?? [];
        var excluded = new HashSet<Guid>();
        for (var i = 0; i < slots.Count; i++)
        {
            // The slot being filled is skipped so its present actor stays on offer. With slots A,
            // B and an open one and index 1, only A is excluded.
            if (i != _actorIndex && slots[i] is { } id && id.Value != Guid.Empty)
                excluded.Add(id.Value);
        }

        var candidates = new List<ActorModel>();
        foreach (var id in _actorsService.CurrentActors.CurrentValue?.ActiveActors ?? [])
        {
            // An id for which GetActor returns null is left out of the list.
            if (!excluded.Contains(id) && _actorsService.GetActor(id) is { } actor)
                candidates.Add(actor);
        }

        // OrderBy is stable: actors equal on both keys keep the roster's order.
        _actors.Value = candidates
            .OrderByDescending(a => _movieService.GetCountOfMoviesWithActor(a.Id!.Value))
            .ThenBy(_actorsService.GetActorSalary)
            .ToList();
    }
}
