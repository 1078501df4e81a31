/*
 * Returns from the actor selection to the cast screen without writing to the movie's slots, so a
 * tapped but unapplied choice is dropped.
 */
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ActorsScreen;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.MovieCreation.ActorsSelectionScreen;

/// <summary>Back to the cast screen with the slot as it was, whatever card was tapped.</summary>
public sealed class MovieCreationActorsSelectionCloseButtonViewModel : CloseScreenButtonViewModel
{
    private readonly MovieCreationService _creationService;

    public MovieCreationActorsSelectionCloseButtonViewModel(ScreenManager screenManager, MovieCreationService creationService)
        : base(screenManager)
    {
        _creationService = creationService;
    }

    protected override void OnClick()
    {
        var creation = _creationService.CurrentMovie.CurrentValue;
        // The cast screen's parameters are rebuilt from the current movie. Without a movie or
        // genre, the genre type's default value is used for the header.
        ScreenManager.ReplaceTop(ScreenIds.FilmCreation_Concept_Actors,
            new MovieCreationActorsParams(creation?.Movie?.Genre ?? default, creation?.OriginalMovieId?.Value), null);
    }
}
