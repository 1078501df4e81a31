using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>The film analysis screen's pair; the close button finds the screen's view model.</summary>
public sealed class FilmAnalysisInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<FilmAnalysisView, FilmAnalysisViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<FilmAnalysisViewModel>());
    }
}
