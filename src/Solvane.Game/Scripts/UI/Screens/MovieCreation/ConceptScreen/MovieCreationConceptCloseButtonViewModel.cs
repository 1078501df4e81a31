/*
 * Handles a click on the concept pop-up's close button: it reports the closing to analytics, ends
 * the creation held by MovieCreationService, then lets the base class do its own click handling.
 */
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>Closing the concept drops the movie in production; nothing has been paid yet.</summary>
public sealed class MovieCreationConceptCloseButtonViewModel : CloseScreenButtonViewModel
{
    private readonly MovieCreationService _creationService;
    private readonly MovieCreationAnalytics _analytics;

    public MovieCreationConceptCloseButtonViewModel(ScreenManager screenManager, MovieCreationService creationService, MovieCreationAnalytics analytics)
        : base(screenManager)
    {
        _creationService = creationService;
        _analytics = analytics;
    }

    protected override void OnClick()
    {
        // Reported first, before the creation service is told to drop the movie.
        _analytics.TrackConceptClosed();
        _creationService.EndCreation(false);
        base.OnClick();
    }
}
