using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.LoadGame;

/// <summary>The pop-up's pair; its toast parts find the screen's view model as <see cref="ScreenViewModelBase"/>.</summary>
public sealed class LoadGameInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<LoadGameView, LoadGameViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<LoadGameViewModel>());
    }
}
