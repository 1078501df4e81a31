using Solvane.Features.Employees;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Research;

/// <summary>The post of the employee who will carry out the research picked on the screen.</summary>
public sealed class ResearchParams : IScreenParams
{
    public ResearchParams(EmployeeSpecialization specialization)
    {
        Specialization = specialization;
    }

    public EmployeeSpecialization Specialization { get; }
}
