/*
 * Gives the shared cancellation close button the scenario step's own way of declining a movie. The
 * base class receives the screen manager, the creation service and the screen, and its Decline
 * call is passed on to the stage service here.
 */
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>The scenario screen's close button: asks, then abandons the movie for half its cost.</summary>
public sealed class MovieCreationScenarioCloseButtonViewModel : MovieCreationCancellationCloseButtonViewModel
{
    private readonly MovieCreationScenarioStageService _stageService;

    public MovieCreationScenarioCloseButtonViewModel(
        ScreenManager screenManager,
        MovieCreationService creationService,
        MovieCreationScenarioStageService stageService,
        MovieCreationScenarioViewModel screen)
        : base(screenManager, creationService, screen)
    {
        _stageService = stageService;
    }

    protected override void Decline() => _stageService.Decline();
}
