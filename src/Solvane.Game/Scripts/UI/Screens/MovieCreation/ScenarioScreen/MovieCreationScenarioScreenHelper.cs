/*
 * Builds the scenario header from a localized entry whose genre argument is itself a localized
 * name. The table name is shared with the template, which looks up its captions there.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>The fixed texts of the scenario screen.</summary>
public static class MovieCreationScenarioScreenHelper
{
    public const string TableReference = "movie_creation_screens";
    public const string GenreArgument = "genre";

    public static LocalizedString GetHeader(MovieGenre genre) =>
        new LocalizedString(TableReference, "scenarioScreen_header").With(GenreArgument, MovieGenreLocalizationHelper.GetName(genre));
}
