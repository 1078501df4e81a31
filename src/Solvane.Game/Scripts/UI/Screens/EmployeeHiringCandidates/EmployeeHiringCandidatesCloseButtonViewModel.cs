/*
 * Reports the candidates as declined when the close button is clicked, then lets the base class
 * carry out its usual click handling. A hire closes the screen through the screen manager instead,
 * so it doesn't pass through this report.
 */
using Solvane.Features.Analytics.Trackers;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.EmployeeHiringCandidates;

/// <summary>Leaving the candidates unhired is reported as declined; the paid search is not refunded.</summary>
public sealed class EmployeeHiringCandidatesCloseButtonViewModel : CloseScreenButtonViewModel
{
    private readonly EmployeesAnalytics _employeesAnalytics;

    public EmployeeHiringCandidatesCloseButtonViewModel(ScreenManager screenManager, EmployeesAnalytics employeesAnalytics)
        : base(screenManager)
    {
        _employeesAnalytics = employeesAnalytics;
    }

    protected override void OnClick()
    {
        _employeesAnalytics.TrackCandidatesDeclined();
        base.OnClick();
    }
}
