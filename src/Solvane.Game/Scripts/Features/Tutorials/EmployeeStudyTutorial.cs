/*
 * Opens the staff study message on whichever availability signal arrives first; the limit of once
 * per save slot is kept by TutorialService, not by Matches.
 */
using Solvane.Engine.Container;
using Solvane.Features.Employees;

namespace Solvane.Features.Tutorials;

/// <summary>Staff study, when it becomes available.</summary>
public sealed class EmployeeStudyTutorial : Tutorial<EmployeesStudyAvailableSignal>
{
    public EmployeeStudyTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "employee_study";

    public override void Activate() => OpenStandardMessage();

    public override bool Matches(EmployeesStudyAvailableSignal signal) => true;
}
