using Solvane.Core.Company;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Features.Employees;

/// <summary>
/// The game with a company founded the way the creation screen does it (staff included), analytics recorded, and
/// the staff settings and the start of the calendar chosen by the test.
/// </summary>
public sealed class StaffTestGame : IDisposable
{
    public StaffTestGame(
        string? employeesSettings = null,
        (int Year, int Month, int Week)? start = null,
        long money = 150000,
        IReadOnlyDictionary<string, string>? moreSettings = null)
    {
        var settings = new Dictionary<string, string>
        {
            [EmployeesTestSettings.Name] = employeesSettings ?? EmployeesTestSettings.Employees(),
            [TestSettings.GameSettings] = TestSettings.Game(start ?? (1950, 0, 0), money),
        };
        foreach (var (name, json) in moreSettings ?? new Dictionary<string, string>())
            settings[name] = json;
        Game = new CompanyTestGame(settings, [new RecordingAnalyticsInstaller(Analytics)]);
    }

    public RecordingAnalytics Analytics { get; } = new();

    public CompanyTestGame Game { get; }

    public EmployeesService Staff => Game.Resolve<EmployeesService>();

    public EmployeesModel Model => Staff.CurrentEmployees.CurrentValue!;

    public EmployeeModel Employee(EmployeeSpecialization post) => Model.GetEmployee(post)!;

    /// <summary>Founds a company with its staff and loads it with the services switched off around the load.</summary>
    public CompanyModel Found(string avatarName = "Mara Vell", EmployeeGender gender = EmployeeGender.Female, EmployeeSkinVariableConfig? look = null)
    {
        var company = Game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", avatarName, gender, look);
        Game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        return company;
    }

    public void Dispose() => Game.Dispose();
}
