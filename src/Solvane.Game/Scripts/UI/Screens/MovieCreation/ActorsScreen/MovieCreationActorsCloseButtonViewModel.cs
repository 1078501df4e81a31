using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ActorsScreen;

/// <summary>The cast screen's close button: asks, then abandons the movie for half its cost, the fees chosen so far included.</summary>
public sealed class MovieCreationActorsCloseButtonViewModel : MovieCreationCancellationCloseButtonViewModel
{
    private readonly MovieCreationActorsStageService _stageService;

    public MovieCreationActorsCloseButtonViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        MovieCreationActorsStageService stageService,
        MovieCreationActorsViewModel screen)
        : base(screenManager, creationService, screen)
    {
        _stageService = stageService;
    }

    protected override void Decline() => _stageService.Decline();
}
