using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Screens.Studio.Feed;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// The hub's bindings: its view pair, the template factory its rooms are made with (through this screen's container,
/// so a room's own installers see the hub), its close button that opens the main menu, and the feed.
/// </summary>
public sealed class StudioInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<StudioTemplateFactory>().AsSingle();
        MVVMInstaller.Install<StudioView, StudioViewModel>(Container, (view, r) => view.SetUp(r.Resolve<StudioTemplateFactory>(), r.Resolve<IEngineLog>()));
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<StudioViewModel>());
        Container.Bind<CloseScreenButtonViewModel, StudioCloseScreenButtonViewModel>().AsSingle();
        MVVMInstaller.InstallViews<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Install(new StudioFeedInstaller());
        Container.Install(new CurrentProject.CurrentProjectInstaller());
    }
}
