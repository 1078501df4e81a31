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
        container.Bind<IReadOnlyList<TView>>().AsTransient().FromFactory(FindViews<TView>);
        container.BindInterfacesAndSelfTo<TViewModel>().AsSingle();
        container.BindInterfacesTo<MVVMBinder<TView, TViewModel>>().AsSingle();
    }

    private static IReadOnlyList<TView> FindViews<TView>(IResolver resolver)
        where TView : class =>
        resolver.Resolve<TemplateContext>().SceneObject.GetComponentsInChildren<TView>(includeInactive: true);
}
