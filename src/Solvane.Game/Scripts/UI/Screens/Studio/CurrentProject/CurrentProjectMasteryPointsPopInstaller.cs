using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>The mastery pops of a layer: one view model, the anchors over the staff, then those over the cast.</summary>
public sealed class CurrentProjectMasteryPointsPopInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<CurrentProjectEmployeeMasteryPointsPopView, CurrentProjectMasteryPointsPopViewModel>(Container);
        MVVMInstaller.InstallViews<CurrentProjectActorMasteryPointsPopView, CurrentProjectMasteryPointsPopViewModel>(Container,
            (anchor, r) => anchor.SetUp(r.Resolve<MovieCreationService>()));
    }
}
