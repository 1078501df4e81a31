using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>The pass's view pair; there is no close button: a pass is left by applying it.</summary>
public sealed class MovieCreationPreProductionInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<MovieCreationPreProductionView, MovieCreationPreProductionViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieCreationPreProductionViewModel>());
    }
}
