/*
 * Opens the genre picker with a localized title taken from the concept screen's table.
 */
using Solvane.Engine.Localization;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieCreation.GenreScreen;

/// <summary>The genre picker's header.</summary>
public sealed class MovieCreationGenreParams : ToastParams
{
    public MovieCreationGenreParams()
        : base(new ToastHeaderParams(GetHeader()))
    {
    }

    /// <summary>
    /// Static because the constructor passes it to the base class, where instance members cannot be
    /// used yet.
    /// </summary>
    public static LocalizedString GetHeader() => new(MovieCreationConceptScreenHelper.TableReference, "concept_genre_select_title");
}
