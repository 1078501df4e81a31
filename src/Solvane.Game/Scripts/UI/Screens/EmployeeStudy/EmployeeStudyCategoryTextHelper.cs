using Solvane.Engine.Localization;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Study;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>The study screen's names of the tiers.</summary>
public static class EmployeeStudyCategoryTextHelper
{
    public const string TableReference = EmployeesStudyService.TableReference;
    public const string GeneralEntry = "category_general";
    public const string ValueArgument = "value";

    public static LocalizedString GetCategoryLs(EmployeeStudyProgramCategory category) =>
        new(TableReference, EmployeesStudyService.GetCategoryLocalizationKey(category));

    /// <summary>The text's one argument: the tier's name when exactly one is picked, the general word otherwise.</summary>
    public static void FormatAs_Categories(LocalizedText text, IReadOnlyList<EmployeeStudyProgramCategory> picked)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reference = text.StringReference;
        reference.Arguments.Clear();
        reference.With(ValueArgument, picked.Count == 1 ? GetCategoryLs(picked[0]) : new LocalizedString(TableReference, GeneralEntry));
        text.RefreshString();
    }
}
