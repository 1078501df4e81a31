/*
 * Builds the cast screen's header from the "actorsScreen_header" entry of the scenario screen's
 * table, with the genre's localized name filled in as its argument.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie;
using Solvane.UI.Screens.MovieCreation.ScenarioScreen;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ActorsScreen;

/// <summary>The fixed texts of the cast screen.</summary>
public static class MovieCreationActorsScreenHelper
{
    public static LocalizedString GetHeader(MovieGenre genre) =>
        new LocalizedString(MovieCreationScenarioScreenHelper.TableReference, "actorsScreen_header")
            .With(MovieCreationScenarioScreenHelper.GenreArgument, MovieGenreLocalizationHelper.GetName(genre));
}
