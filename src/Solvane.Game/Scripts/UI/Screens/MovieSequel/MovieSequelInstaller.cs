using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Utils;
using Solvane.UI.Screens.MovieHistory;

namespace Solvane.UI.Screens.MovieSequel;

/// <summary>The sequel screen's pair, the movie cards' filling it shares with the history, and the close button.</summary>
public sealed class MovieSequelInstaller(IllustrationSprites illustrations) : Installer
{
    public override void InstallBindings()
    {
        MovieHistoryInstaller.InstallCards(Container, illustrations);
        MVVMInstaller.Install<MovieSequelView, MovieSequelViewModel>(Container);
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieSequelViewModel>());
    }
}
