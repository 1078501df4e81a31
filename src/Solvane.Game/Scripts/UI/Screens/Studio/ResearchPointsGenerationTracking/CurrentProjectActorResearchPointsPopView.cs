using R3;
using Solvane.UI.Screens.Studio.Pops;

namespace Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;

/// <summary>Where the research pops of the cast member at one position of the movie's cast appear.</summary>
public sealed class CurrentProjectActorResearchPointsPopView
    : ActorPointsPopAnchorView<CurrentProjectResearchPointsPopViewModel, ActorResearchPointsPopData, CurrentProjectResearchPointsPop>
{
    protected override Observable<ActorResearchPointsPopData> Source(CurrentProjectResearchPointsPopViewModel viewModel) => viewModel.ActorResearchPointsGenerated;

    protected override Guid ActorIdOf(ActorResearchPointsPopData data) => data.ActorId;

    protected override void ShowPop(CurrentProjectResearchPointsPop pop, ActorResearchPointsPopData data, Action onShowCompleted) =>
        pop.Show(data.Points, onShowCompleted);
}
