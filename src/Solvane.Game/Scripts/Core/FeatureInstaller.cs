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

    protected void DeclareSignal<TSignal>()
        where TSignal : class => Container.DeclareSignal<TSignal>();
}
