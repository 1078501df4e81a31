using R3;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.MovieCreation.ActorsScreen;

/// <summary>
/// The cast screen's close button asks first; a confirmed cancellation takes the fine (the fees of the cast chosen so
/// far included), drops the movie and opens a fresh concept in this screen's place.
/// </summary>
public sealed class MovieCreationActorsCloseButtonViewModel : CloseScreenButtonViewModel
{
    private readonly MovieCreationService _creationService;
    private readonly MovieCreationActorsStageService _stageService;
    private readonly MovieCreationActorsViewModel _screen;

    public MovieCreationActorsCloseButtonViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        MovieCreationActorsStageService stageService,
        MovieCreationActorsViewModel screen)
        : base(screenManager)
    {
        _creationService = creationService;
        _stageService = stageService;
        _screen = screen;
        OnApplyCommand = new ReactiveCommand<Unit>();
        OnApplyCommand.Subscribe(_ => OnApply()).AddTo(Cd);
        Cd.Add(OnApplyCommand);
    }

    /// <summary>The confirmed cancellation.</summary>
    public ReactiveCommand<Unit> OnApplyCommand { get; }

    protected override void OnClick() =>
        ScreenManager.Open(ScreenIds.TextApplyDialogueToast, new CancellationWarningToastParams(OnApplyCommand), null);

    private void OnApply()
    {
        var original = _creationService.CurrentMovie.CurrentValue?.OriginalMovieId?.Value;
        _stageService.Decline();
        ScreenManager.Replace(_screen, ScreenIds.FilmCreation_Concept, new MovieCreationConceptParams(original is { } id && id != Guid.Empty ? id : null), null);
    }
}
