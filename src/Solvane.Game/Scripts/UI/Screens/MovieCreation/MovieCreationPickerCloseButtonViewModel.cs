using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.MovieCreation;

/// <summary>
/// The way back from the theme and genre pickers: the concept screen is no longer on the stack, so closing the
/// picker would uncover the hub; it replaces itself by a fresh concept screen instead.
/// </summary>
public sealed class MovieCreationPickerCloseButtonViewModel : CloseScreenButtonViewModel
{
    private readonly MovieCreationService _creationService;

    public MovieCreationPickerCloseButtonViewModel(ScreenManager screenManager, MovieCreationService creationService)
        : base(screenManager)
    {
        _creationService = creationService;
    }

    protected override void OnClick()
    {
        _creationService.ForceModelUpdateEvent();
        ScreenManager.ReplaceTop(ScreenIds.FilmCreation_Concept, new MovieCreationConceptParams(null), null);
    }
}
