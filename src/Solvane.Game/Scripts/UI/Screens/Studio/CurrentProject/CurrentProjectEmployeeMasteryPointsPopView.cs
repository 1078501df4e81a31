/*
 * Shows the mastery pops of one staff post by listening to the view model's employee stream,
 * keeping the payments for its own specialization and handing their stage, points and crit flag to
 * the pop.
 */
using R3;
using Solvane.Features.Employees;
using Solvane.UI.Screens.Studio.Pops;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>Where one post's mastery pops appear.</summary>
public sealed class CurrentProjectEmployeeMasteryPointsPopView
    : PointsPopAnchorView<CurrentProjectMasteryPointsPopViewModel, EmployeeMasteryPointsPopData, CurrentProjectMasteryPointsPop>
{
    public required EmployeeSpecialization EmployeeSpecialization { get; init; }

    protected override Observable<EmployeeMasteryPointsPopData> Source(CurrentProjectMasteryPointsPopViewModel viewModel) => viewModel.EmployeeMasteryPointsGenerated;

    /// <summary>
    /// The stream carries payments for all posts, so this filter keeps a pop from appearing over
    /// the wrong one.
    /// </summary>
    protected override bool Accepts(EmployeeMasteryPointsPopData data) => data.Specialization == EmployeeSpecialization;

    protected override void ShowPop(CurrentProjectMasteryPointsPop pop, EmployeeMasteryPointsPopData data, Action onShowCompleted) =>
        pop.Show(data.Stage, data.Points, data.IsCrit, onShowCompleted);
}
