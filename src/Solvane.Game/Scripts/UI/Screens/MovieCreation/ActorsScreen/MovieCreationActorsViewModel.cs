using R3;
using Solvane.Features.Actors;
using Solvane.Features.Money;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ActorsSelectionScreen;
using Solvane.UI.Screens.Toast;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.MovieCreation.ActorsScreen;

/// <summary>
/// The cast step: one card per cast slot of the movie; a tap opens the selection for that slot, apply pays the movie
/// and sends it into production, uncovering the hub.
/// </summary>
public sealed class MovieCreationActorsViewModel : ToastViewModel<MovieCreationActorsParams>
{
    private readonly MovieCreationService _creationService;
    private readonly ActorsService _actorsService;
    private readonly MovieCreationActorsStageService _stageService;
    private readonly ReactiveProperty<int> _cost = new(0);
    private readonly ReactiveProperty<bool> _canApply = new(false);
    private readonly ReactiveProperty<IReadOnlyList<ActorModel?>> _actors = new([]);

    public MovieCreationActorsViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        ActorsService actorsService,
        MovieCreationActorsStageService stageService,
        MoneyService moneyService)
        : base(screenManager)
    {
        _creationService = creationService;
        _actorsService = actorsService;
        _stageService = stageService;
        Cd.Add(_cost);
        Cd.Add(_canApply);
        Cd.Add(_actors);
        SetActorCommand = new ReactiveCommand<int>();
        SetActorCommand.Subscribe(SetActor).AddTo(Cd);
        Cd.Add(SetActorCommand);
        _cost.Value = _creationService.GetMovieCost();
        RefreshActors();
        moneyService.CurrentMoney.Subscribe(_ => _canApply.Value = _stageService.CanComplete()).AddTo(Cd);
    }

    public ReadOnlyReactiveProperty<int> Cost => _cost;

    public ReadOnlyReactiveProperty<bool> CanApply => _canApply;

    /// <summary>One entry per slot, in slot order; null for an open slot.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<ActorModel?>> Actors => _actors;

    public ReactiveCommand<int> SetActorCommand { get; }

    /// <summary>The cards are made again once the screen is open: portraits drawn before it is shown come out blank in a window.</summary>
    protected override void OnParamsSet(MovieCreationActorsParams? param) => RefreshActors();

    /// <summary>Pays the movie and starts concept production; the wizard closes only when the stage service agrees.</summary>
    protected override void OnApply()
    {
        if (_stageService.TryComplete())
            ScreenManager.CloseTop();
    }

    private void RefreshActors() =>
        _actors.Value = (_creationService.CurrentMovie.CurrentValue?.Movie?.Actors ?? [])
            .Select(slot => slot is { } id && id.Value != Guid.Empty ? _actorsService.GetActor(id.Value) : null)
            .ToList();

    private void SetActor(int slot) =>
        ScreenManager.Replace(this, ScreenIds.FilmCreation_Concept_ActorsSelect,
            new MovieCreationActorsSelectionParams(slot, _creationService.CurrentMovie.CurrentValue?.OriginalMovieId?.Value), null);
}
