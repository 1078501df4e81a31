using R3;
using Solvane.UI.Screens.Studio.Pops;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>Where the mastery pops of the cast member at one position of the movie's cast appear.</summary>
public sealed class CurrentProjectActorMasteryPointsPopView
    : ActorPointsPopAnchorView<CurrentProjectMasteryPointsPopViewModel, ActorMasteryPointsPopData, CurrentProjectMasteryPointsPop>
{
    protected override Observable<ActorMasteryPointsPopData> Source(CurrentProjectMasteryPointsPopViewModel viewModel) => viewModel.ActorMasteryPointsGenerated;

    protected override Guid ActorIdOf(ActorMasteryPointsPopData data) => data.ActorId;

    protected override void ShowPop(CurrentProjectMasteryPointsPop pop, ActorMasteryPointsPopData data, Action onShowCompleted) =>
        pop.Show(data.Stage, data.Points, data.IsCrit, onShowCompleted);
}
