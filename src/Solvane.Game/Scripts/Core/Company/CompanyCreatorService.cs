using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;

namespace Solvane.Core.Company;

/// <summary>Founds a company: the company with its automatic slot, and its starting staff written straight into that slot.</summary>
public sealed class CompanyCreatorService : IGameService
{
    private readonly CompanyService _companyService;
    private readonly EmployeesService _employeesService;

    public CompanyCreatorService(CompanyService companyService, EmployeesService employeesService)
    {
        _companyService = companyService;
        _employeesService = employeesService;
    }

    /// <summary>The new company, not yet loaded; its producer is the player's avatar.</summary>
    public CompanyModel CreateNewCompany(string companyName, string avatarName, EmployeeGender avatarGender, EmployeeSkinVariableConfig? skin)
    {
        var company = _companyService.CreateNewCompany(companyName);
        _employeesService.CreateNewEmployees(company.AutoSave!.Value, avatarName, avatarGender, skin);
        return company;
    }

    public void SetEnabled(bool enabled)
    {
    }
}
