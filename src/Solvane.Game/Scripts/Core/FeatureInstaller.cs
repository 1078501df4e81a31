using Solvane.Core.Storage;
using Solvane.Engine.Container;

namespace Solvane.Core;

/// <summary>
/// Base of the feature installers, so each one reads as its feature's row: the store with its file, the eager
/// services under their own type and all interfaces, and the feature's signals.
/// </summary>
public abstract class FeatureInstaller : Installer
{
    /// <summary>A storage handler: a single instance under its type and interfaces, given its file name.</summary>
    protected void BindStorage<THandler>(string fileName) =>
        Container.BindInterfacesAndSelfTo<THandler>().AsSingle().WithArguments(fileName);

    /// <summary>A feature service: an eager single instance under its type and interfaces.</summary>
    protected void BindService<TService>() =>
        Container.BindInterfacesAndSelfTo<TService>().AsSingle().NonLazy();

    /// <summary>
    /// A feature's new-company creator: one eager instance, found both as the feature's participant creator and as
    /// itself.
    /// </summary>
    protected void BindCreator<TModel, TCreator>()
        where TModel : class
        where TCreator : CompanyParticipantCreator<TModel>
    {
        Container.Bind<CompanyParticipantCreator<TModel>, TCreator>().AsSingle().NonLazy();
        Container.Bind<TCreator>().FromFactory(r => (TCreator)r.Resolve<CompanyParticipantCreator<TModel>>()).AsSingle();
    }

    protected void DeclareSignal<TSignal>()
        where TSignal : class => Container.DeclareSignal<TSignal>();
}
