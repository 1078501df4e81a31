using Solvane.Engine.Container;
using Solvane.UI.Core;
using Solvane.UI.Utils;
using Solvane.UI.Screens.MovieHistory;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>The film analysis screen's pair and the movie cards' filling it shares with the history; the close button finds the screen's view model.</summary>
public sealed class FilmAnalysisInstaller(IllustrationSprites illustrations) : Installer
{
    public override void InstallBindings()
    {
        MovieHistoryInstaller.InstallCards(Container, illustrations);
        MVVMInstaller.Install<FilmAnalysisView, FilmAnalysisViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<FilmAnalysisViewModel>());
    }
}
