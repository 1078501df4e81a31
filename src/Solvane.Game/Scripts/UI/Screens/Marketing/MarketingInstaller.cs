using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Marketing;

/// <summary>The marketing pair, the programs' pictures and the close button that leaves without buying.</summary>
public sealed class MarketingInstaller(IllustrationSprites illustrations) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IllustrationSprites>().FromInstance(illustrations);
        MVVMInstaller.Install<MarketingView, MarketingViewModel>(Container);
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MarketingViewModel>());
    }
}
