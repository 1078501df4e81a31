using System.Diagnostics.CodeAnalysis;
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

    /// <summary>The new company, not yet loaded; its producer is the player's avatar. Throws when it could not be written.</summary>
    public CompanyModel CreateNewCompany(string companyName, string avatarName, EmployeeGender avatarGender, EmployeeSkinVariableConfig? skin) =>
        TryCreateNewCompany(companyName, avatarName, avatarGender, skin, out var company)
            ? company
            : throw new IOException($"The new company '{companyName}' could not be saved.");

    /// <summary>
    /// Founds the company, its starting staff written into the new slot before the company is stored, so a company
    /// never exists on disk without its staff. False when a write failed and nothing was founded.
    /// </summary>
    public bool TryCreateNewCompany(
        string companyName, string avatarName, EmployeeGender avatarGender, EmployeeSkinVariableConfig? skin, [NotNullWhen(true)] out CompanyModel? company) =>
        _companyService.TryCreateNewCompany(companyName, slot => _employeesService.CreateNewEmployees(slot, avatarName, avatarGender, skin), out company);

    public void SetEnabled(bool enabled)
    {
    }
}
