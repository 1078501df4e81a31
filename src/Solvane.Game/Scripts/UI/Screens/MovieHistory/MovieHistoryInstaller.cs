using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieHistory;

/// <summary>The history pair, the cards' filling with the themes' pictures, and the close button.</summary>
public sealed class MovieHistoryInstaller(IllustrationSprites illustrations) : Installer
{
    public override void InstallBindings()
    {
        InstallCards(Container, illustrations);
        MVVMInstaller.Install<MovieHistoryView, MovieHistoryViewModel>(Container);
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieHistoryViewModel>());
    }

    /// <summary>What a screen of movie cards needs: the pictures and the cards' filling.</summary>
    public static void InstallCards(DiContainer container, IllustrationSprites illustrations)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.Bind<IllustrationSprites>().FromInstance(illustrations);
        container.Bind<MovieHistoryCards>().AsSingle();
    }
}
