using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>The fixed texts of the concept screen.</summary>
public static class MovieCreationConceptScreenHelper
{
    public const string TableReference = "movie_creation_screens";

    public static LocalizedString GetHeader() => new(TableReference, "concept_title");
}
