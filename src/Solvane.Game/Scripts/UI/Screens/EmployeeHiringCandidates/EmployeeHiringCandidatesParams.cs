using Solvane.Features.Employees;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.EmployeeHiringCandidates;

/// <summary>The two candidates of a paid search; they live only here until one of them is hired.</summary>
public sealed class EmployeeHiringCandidatesParams : IScreenParams
{
    public EmployeeHiringCandidatesParams(EmployeeSpecialization specialization, EmployeeModel candidate_01, EmployeeModel candidate_02)
    {
        Specialization = specialization;
        Candidate_01 = candidate_01;
        Candidate_02 = candidate_02;
    }

    public EmployeeSpecialization Specialization { get; }

    public EmployeeModel Candidate_01 { get; }

    public EmployeeModel Candidate_02 { get; }
}
