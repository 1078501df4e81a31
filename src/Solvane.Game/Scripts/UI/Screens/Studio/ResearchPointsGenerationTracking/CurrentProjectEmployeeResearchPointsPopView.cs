/*
 * Connects one staff post to the shared stream of research points. The base anchor subscribes to
 * Source, keeps the records that Accepts lets through and hands each to ShowPop with a pop from
 * its pool.
 */
using R3;
using Solvane.Features.Employees;
using Solvane.UI.Screens.Studio.Pops;

namespace Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;

/// <summary>Where one post's research pops appear, beside its mastery pops.</summary>
public sealed class CurrentProjectEmployeeResearchPointsPopView
    : PointsPopAnchorView<CurrentProjectResearchPointsPopViewModel, EmployeeResearchPointsPopData, CurrentProjectResearchPointsPop>
{
    public required EmployeeSpecialization EmployeeSpecialization { get; init; }

    protected override Observable<EmployeeResearchPointsPopData> Source(CurrentProjectResearchPointsPopViewModel viewModel) => viewModel.EmployeeResearchPointsGenerated;

    /// <summary>
    /// Matches by specialization, not by person, so anchors set to the same specialization would
    /// all show the record.
    /// </summary>
    protected override bool Accepts(EmployeeResearchPointsPopData data) => data.Specialization == EmployeeSpecialization;

    /// <summary>
    /// The callback returns the pop to the pool, so it must be passed on.
    /// </summary>
    protected override void ShowPop(CurrentProjectResearchPointsPop pop, EmployeeResearchPointsPopData data, Action onShowCompleted) =>
        pop.Show(data.Points, onShowCompleted);
}
