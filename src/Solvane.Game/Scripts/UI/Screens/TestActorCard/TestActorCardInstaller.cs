using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.TestActorCard;

/// <summary>The actor-card screen's pair; the portraits are drawn by the game scene's characters.</summary>
public sealed class TestActorCardInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<TestActorCardView, TestActorCardViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<TestActorCardViewModel>());
    }
}
