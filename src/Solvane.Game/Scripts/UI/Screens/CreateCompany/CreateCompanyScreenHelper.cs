using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>Texts of the company-creation window that other screens reuse.</summary>
public static class CreateCompanyScreenHelper
{
    public const string Table = "company_creation";
    public const string WindowHeaderKey = "window_header";

    public static LocalizedString GetHeader() => new(Table, WindowHeaderKey);
}
