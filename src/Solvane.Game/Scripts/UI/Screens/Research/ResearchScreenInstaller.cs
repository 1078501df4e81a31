using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Research;

/// <summary>The research screen's pair; the close button finds the screen's view model.</summary>
public sealed class ResearchScreenInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<ResearchView, ResearchViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<ResearchViewModel>());
    }
}
