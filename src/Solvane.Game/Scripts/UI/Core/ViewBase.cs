using R3;
using Solvane.Engine.Runtime;

namespace Solvane.UI.Core;

/// <summary>A view component bound to one view model of type <typeparamref name="T"/> at a time.</summary>
public abstract class ViewBase<T> : Component, IView
    where T : class, IViewModel
{
    /// <summary>This binding's subscriptions; null while unbound.</summary>
    protected CompositeDisposable? Cd { get; private set; }

    /// <summary>The bound view model; null while unbound.</summary>
    public T? VM { get; private set; }

    public void Bind(IViewModel vm)
    {
        if (vm is not T typed)
            throw new InvalidCastException($"{GetType().Name} binds a {typeof(T).Name}, not {(vm is null ? "null" : vm.GetType().Name)}.");
        Cd = new CompositeDisposable();
        VM = typed;
        OnBind();
    }

    public void Unbind()
    {
        Cd?.Dispose();
        Cd = null;
        VM = null;
        OnUnbind();
    }

    protected abstract void OnBind();

    protected abstract void OnUnbind();

    /// <summary>The bound view model, for use inside <see cref="OnBind"/> and the handlers it subscribes.</summary>
    protected T Model => VM ?? throw new InvalidOperationException($"{GetType().Name} is not bound.");

    /// <summary>This binding's subscriptions, for use inside <see cref="OnBind"/>.</summary>
    protected CompositeDisposable Bindings => Cd ?? throw new InvalidOperationException($"{GetType().Name} is not bound.");
}
