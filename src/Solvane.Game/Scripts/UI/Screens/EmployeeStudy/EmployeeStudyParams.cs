using Solvane.Features.Employees;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>Whose study the screen shows: the holder of this post.</summary>
public sealed class EmployeeStudyParams : IScreenParams
{
    public EmployeeStudyParams(EmployeeSpecialization specialization)
    {
        Specialization = specialization;
    }

    public EmployeeSpecialization Specialization { get; }
}
