using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.InfinityToast;

/// <summary>The self-stacking toast's pair; its parts reach its view model as the screen's.</summary>
public sealed class InfinityToastInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<InfinityToastView, InfinityToastViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<InfinityToastViewModel>());
    }
}
