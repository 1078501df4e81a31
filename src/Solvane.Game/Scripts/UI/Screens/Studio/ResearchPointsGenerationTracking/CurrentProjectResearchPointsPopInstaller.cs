using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;

/// <summary>The research pops of a layer: one view model, the anchors over the staff, then those over the cast.</summary>
public sealed class CurrentProjectResearchPointsPopInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<CurrentProjectEmployeeResearchPointsPopView, CurrentProjectResearchPointsPopViewModel>(Container);
        MVVMInstaller.InstallViews<CurrentProjectActorResearchPointsPopView, CurrentProjectResearchPointsPopViewModel>(Container,
            (anchor, r) => anchor.SetUp(r.Resolve<MovieCreationService>()));
    }
}
