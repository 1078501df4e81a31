using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.UI.Core;

/// <summary>The three bindings of one view and view-model pair in a screen's container.</summary>
public static class MVVMInstaller
{
    /// <summary>
    /// Binds the views of that type found anywhere in the screen (inactive ones too, looked up on every request), the
    /// one view model of the container, and the binder that connects them when the container starts.
    /// </summary>
    public static void Install<TView, TViewModel>(DiContainer container)
        where TView : class, IView
        where TViewModel : class, IViewModel
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindInterfacesAndSelfTo<TViewModel>().AsSingle();
        InstallViews<TView, TViewModel>(container);
    }

    /// <summary>The same, with what each view needs from the container handed to it just before it binds.</summary>
    public static void Install<TView, TViewModel>(DiContainer container, Action<TView, IResolver> setUp)
        where TView : class, IView
        where TViewModel : class, IViewModel
    {
        ArgumentNullException.ThrowIfNull(container);
        container.BindInterfacesAndSelfTo<TViewModel>().AsSingle();
        InstallViews<TView, TViewModel>(container, setUp);
    }

    /// <summary>
    /// A second kind of view over a view model the container already binds: the views and their binder only (the
    /// pops' anchors over the cast share the view model of those over the staff).
    /// </summary>
    public static void InstallViews<TView, TViewModel>(DiContainer container, Action<TView, IResolver>? setUp = null)
        where TView : class, IView
        where TViewModel : class, IViewModel
    {
        ArgumentNullException.ThrowIfNull(container);
        if (setUp is not null)
            container.Bind<MVVMViewSetUp<TView>>().FromInstance(new MVVMViewSetUp<TView>(setUp));
        container.Bind<IReadOnlyList<TView>>().AsTransient().FromFactory(FindViews<TView>);
        container.BindInterfacesTo<MVVMBinder<TView, TViewModel>>().AsSingle();
    }

    private static IReadOnlyList<TView> FindViews<TView>(IResolver resolver)
        where TView : class =>
        resolver.Resolve<TemplateContext>().SceneObject.GetComponentsInChildren<TView>(includeInactive: true);
}
