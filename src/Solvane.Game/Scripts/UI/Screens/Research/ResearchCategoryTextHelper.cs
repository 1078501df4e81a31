/*
 * Builds the localized names of research categories and writes such a name, or an employee's post,
 * into a text of the research screen. Both formatters pass a localized string as the "value"
 * argument of the outer entry and finish by refreshing the text.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Research;
using Solvane.UI.Utils.Employees;

namespace Solvane.UI.Screens.Research;

/// <summary>The research screen's texts that name a tab or a post.</summary>
public static class ResearchCategoryTextHelper
{
    public const string TableReference = "research_screen";
    public const string SpecializationEntry = "body";
    public const string ValueArgument = "value";

    /// <summary>
    /// General has no arm of its own: it and a value outside the enum both fall through to
    /// "general".
    /// </summary>
    public static LocalizedString GetCategoryLs(ResearchProgramCategory category) => new(TableReference, category switch
    {
        ResearchProgramCategory.Actor => "actor",
        ResearchProgramCategory.Decor => "decor",
        ResearchProgramCategory.Action => "action",
        ResearchProgramCategory.Atmosphere => "atmosphere",
        ResearchProgramCategory.SFX => "sfx",
        ResearchProgramCategory.VFX => "vfx",
        _ => "general",
    });

    /// <summary>Names the tab when exactly one is picked, the general programs otherwise.</summary>
    public static void FormatAs_Categories(LocalizedText text, IReadOnlyList<ResearchProgramCategory> picked)
    {
        ArgumentNullException.ThrowIfNull(text);
        var category = picked.Count == 1 ? picked[0] : ResearchProgramCategory.General;
        var reference = text.StringReference;
        // The text keeps the entry it was built with and only its argument changes; clearing first
        // removes the name of the previous tab.
        reference.Arguments.Clear();
        reference.With(ValueArgument, GetCategoryLs(category));
        text.RefreshString();
    }

    public static void FormatAs_Specialization(LocalizedText text, EmployeeSpecialization specialization)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The whole reference is replaced here, so the text can be built without an entry.
        text.StringReference = new LocalizedString(TableReference, SpecializationEntry)
            .With(ValueArgument, EmployeesSpecializationLocalizationHelper.GetLocalizedString(specialization));
        text.RefreshString();
    }
}
