/*
 * Builds the side menu's localized strings: each public method hands its own key to T, which pairs
 * it with the shared table name, so a renamed table is changed in one constant.
 */
using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.Studio.Sidebar;

/// <summary>The side menu's labels, each a new text of "studio_sidebar_actions".</summary>
public static class StudioSidebarLocalizationHelper
{
    public const string TableReference = "studio_sidebar_actions";

    public static LocalizedString NewProject() => T("new_project");

    public static LocalizedString ProjectsHistory() => T("project_history");

    public static LocalizedString MovieSequel() => T("movie_sequel");

    public static LocalizedString Marketing() => T("marketing");

    public static LocalizedString NewOffice() => T("new_office");

    public static LocalizedString Employee_Study() => T("employee_study");

    public static LocalizedString Employee_Replace() => T("employee_replace");

    public static LocalizedString Employee_Research() => T("employee_research");

    /// <summary>
    /// The key mixes snake and camel case, unlike the others here; the method's name does not
    /// decide it.
    /// </summary>
    public static LocalizedString Employee_FilmAnalysis() => T("employee_filmAnalysis");

    private static LocalizedString T(string key) => new(TableReference, key);
}
