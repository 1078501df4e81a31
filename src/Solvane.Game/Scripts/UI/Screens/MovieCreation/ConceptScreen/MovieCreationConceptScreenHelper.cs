using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>The fixed texts of the concept screen.</summary>
public static class MovieCreationConceptScreenHelper
{
    public const string TableReference = "movie_creation_screens";

    public static LocalizedString GetHeader() => new(TableReference, "concept_title");

    /// <summary>The theme card's title while no theme is chosen.</summary>
    public static LocalizedString GetThemeCardTitle() => new(TableReference, "concept_theme");

    /// <summary>The genre card's title while no genre is chosen.</summary>
    public static LocalizedString GetGenreCardTitle() => new(TableReference, "concept_genre");
}
