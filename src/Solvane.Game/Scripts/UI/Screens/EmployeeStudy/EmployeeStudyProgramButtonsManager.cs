using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>The study screen's list of programs.</summary>
public sealed class EmployeeStudyProgramButtonsManager : ProgramButtonsManager<EmployeeStudyProgramButton, EmployeeStudyProgramButtonParams>
{
}
