using Solvane.Engine.Container;
using Solvane.UI.Components.Characters;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.TestActorCard;

/// <summary>The actor-card screen's pair, and the characters that draw the portraits.</summary>
public sealed class TestActorCardInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Install(new EmployeeCharactersInstaller());
        MVVMInstaller.Install<TestActorCardView, TestActorCardViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<TestActorCardViewModel>());
    }
}
