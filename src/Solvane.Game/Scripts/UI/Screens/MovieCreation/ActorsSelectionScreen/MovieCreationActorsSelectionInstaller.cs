/*
 * Binds what the actor selection needs: its view and view model, the card filler handed to the
 * view through SetUp, and the close button that leads back to the cast.
 */
using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ActorsSelectionScreen;

public sealed class MovieCreationActorsSelectionInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<MovieCreationActorCards>().AsSingle();
        MVVMInstaller.Install<MovieCreationActorsSelectionView, MovieCreationActorsSelectionViewModel>(Container, (view, r) => view.SetUp(r.Resolve<MovieCreationActorCards>()));
        // Asking for the base type resolves the concrete selection view model.
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieCreationActorsSelectionViewModel>());
        Container.Bind<CloseScreenButtonViewModel, MovieCreationActorsSelectionCloseButtonViewModel>().AsSingle();
        MVVMInstaller.InstallViews<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
    }
}
