using R3;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.MovieCreation;

/// <summary>
/// The close button of the scenario and cast steps: it asks first; a confirmed cancellation lets the step take its
/// fine and drop the movie, then opens a fresh concept in the step's place (of the same original for a sequel).
/// </summary>
public abstract class MovieCreationCancellationCloseButtonViewModel : CloseScreenButtonViewModel
{
    private readonly MovieCreationService _creationService;
    private readonly IScreenViewModel _screen;

    protected MovieCreationCancellationCloseButtonViewModel(ScreenManager screenManager, MovieCreationService creationService, IScreenViewModel screen)
        : base(screenManager)
    {
        _creationService = creationService;
        _screen = screen;
        OnApplyCommand = new ReactiveCommand<Unit>();
        OnApplyCommand.Subscribe(_ => OnApply()).AddTo(Cd);
        Cd.Add(OnApplyCommand);
    }

    /// <summary>The confirmed cancellation.</summary>
    public ReactiveCommand<Unit> OnApplyCommand { get; }

    protected override void OnClick() =>
        ScreenManager.Open(ScreenIds.TextApplyDialogueToast, new CancellationWarningToastParams(OnApplyCommand), null);

    /// <summary>The step's own decline: the fine, the report, the movie dropped and a save.</summary>
    protected abstract void Decline();

    private void OnApply()
    {
        var original = _creationService.CurrentMovie.CurrentValue?.OriginalMovieId?.Value;
        Decline();
        ScreenManager.Replace(_screen, ScreenIds.FilmCreation_Concept, new MovieCreationConceptParams(original is { } id && id != Guid.Empty ? id : null), null);
    }
}
