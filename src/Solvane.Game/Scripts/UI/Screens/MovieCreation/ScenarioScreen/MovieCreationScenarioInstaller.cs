/*
 * Wires the scenario screen's container: the view with its view model, the same view model under
 * the base screen type, and the close button's view bound to the view model that declines the
 * movie.
 */
using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

public sealed class MovieCreationScenarioInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<MovieCreationScenarioView, MovieCreationScenarioViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieCreationScenarioViewModel>());
        Container.Bind<CloseScreenButtonViewModel, MovieCreationScenarioCloseButtonViewModel>().AsSingle();
        MVVMInstaller.InstallViews<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
    }
}
