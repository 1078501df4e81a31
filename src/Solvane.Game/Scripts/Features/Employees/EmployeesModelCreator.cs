using Solvane.Core.Storage;

namespace Solvane.Features.Employees;

/// <summary>A new company's staff model: a copy of the configured initial one (normally with nobody in it yet).</summary>
public sealed class EmployeesModelCreator : CompanyParticipantCreator<EmployeesModel>
{
    public EmployeesModelCreator(CompanyParticipantInitialConfig<EmployeesModel> initialConfig)
        : base(initialConfig)
    {
    }
}
