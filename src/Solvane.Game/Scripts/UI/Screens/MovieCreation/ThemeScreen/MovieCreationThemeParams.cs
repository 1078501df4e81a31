/*
 * Gives the theme picker its toast header, a fixed localized title from the concept screen's
 * table; the static method lets other code get the same text without creating parameters.
 */
using Solvane.Engine.Localization;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieCreation.ThemeScreen;

/// <summary>The theme picker's header.</summary>
public sealed class MovieCreationThemeParams : ToastParams
{
    public MovieCreationThemeParams()
        : base(new ToastHeaderParams(GetHeader()))
    {
    }

    public static LocalizedString GetHeader() => new(MovieCreationConceptScreenHelper.TableReference, "concept_theme_select_title");
}
