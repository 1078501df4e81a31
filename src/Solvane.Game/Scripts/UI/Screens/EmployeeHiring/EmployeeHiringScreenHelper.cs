using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.EmployeeHiring;

/// <summary>The fixed texts of the hiring screens.</summary>
public static class EmployeeHiringScreenHelper
{
    public const string TableReference = "employee_hiring";

    public static LocalizedString GetHeader() => new(TableReference, "window_header");
}
