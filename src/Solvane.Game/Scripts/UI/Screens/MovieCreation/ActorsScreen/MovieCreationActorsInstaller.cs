/*
 * Binds what the cast screen needs: its view and view model, the card filler handed to the view
 * through SetUp, and the close button.
 */
using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ActorsScreen;

public sealed class MovieCreationActorsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<MovieCreationActorCards>().AsSingle();
        MVVMInstaller.Install<MovieCreationActorsView, MovieCreationActorsViewModel>(Container, (view, r) => view.SetUp(r.Resolve<MovieCreationActorCards>()));
        // Asking for the base type resolves the concrete cast view model instead of describing a
        // second way to construct one.
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieCreationActorsViewModel>());
        Container.Bind<CloseScreenButtonViewModel, MovieCreationActorsCloseButtonViewModel>().AsSingle();
        MVVMInstaller.InstallViews<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
    }
}
