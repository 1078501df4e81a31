using Solvane.Features.Employees;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>The post of the employee who will analyse the movie picked on the screen.</summary>
public sealed class FilmAnalysisParams : IScreenParams
{
    public FilmAnalysisParams(EmployeeSpecialization specialization)
    {
        Specialization = specialization;
    }

    public EmployeeSpecialization Specialization { get; }
}
