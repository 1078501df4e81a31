using R3;
using Solvane.Features.Employees.Study;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>One program button of the study screen.</summary>
public sealed record EmployeeStudyProgramButtonParams(
    ReactiveCommand<string> Command,
    string Id,
    EmployeeStudyProgramConfig ProgramConfig,
    bool IsLimitReached);
