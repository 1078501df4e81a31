using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>The experience screen's pair; it has no close button: the movie is finished from here.</summary>
public sealed class MovieCreationExperienceInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<MovieCreationExperienceView, MovieCreationExperienceViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieCreationExperienceViewModel>());
    }
}
